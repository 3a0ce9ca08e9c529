/*
 * Builds the backend's object with its debug label in the bottom left corner. The title id is read
 * from Outside.Settings as the layer is built, so the settings must be in place by then.
 */
namespace Starspire;

public static class BackendLayout
{
    /// <summary>The backend layer, for the framework scene.</summary>
    public static PlayFabManager Layer() =>
        new SceneObject(nameof(PlayFabManager))
            .Add(new Label { FontSize = 10, MinFontSize = 10, Size = new(200, 14) }
                .Pivoted(Side.BottomLeft).Anchored(Side.BottomLeft, 0, 3).AtDepth(int.MaxValue).Out(out var debug))
            .With(new PlayFabManager
            {
                linkList = [new() { server = PlayFabBase.SERVER.REAL, titleId = Outside.Settings.TitleId }],
                lb_debug = debug,
            });
}
