namespace Starspire;

/// <summary>What an empty list says. It stands aside while the busy indicator turns: the list may yet fill, and the two drawn together read as neither.</summary>
public sealed class EmptyText : Behaviour
{
    public required SceneObject content;
    public required Label text;

    /// <summary>Says why the list is empty, when the reason is not the usual one.</summary>
    public void Say(string key) => text.Key = key;

    protected override void OnFrame() => content.SetActive(!LoadingUI.isBusy);
}
