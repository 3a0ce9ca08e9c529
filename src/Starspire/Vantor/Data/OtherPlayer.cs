namespace Starspire;

/// <summary>The one way to read another player's save, which may hold anything.</summary>
public static class OtherPlayer
{
    const int IdLettersInName = 5;

    /// <summary>The name to show for another player: the one the backend holds, made from the id for one who has none.</summary>
    public static string NameOf(string id, string? name) => string.IsNullOrEmpty(name) ? $"Player_{id[..Math.Min(id.Length, IdLettersInName)]}" : name;

    /// <summary>
    /// A state of its own, holding only what a player could really have; null when the text is unreadable. The player
    /// goes by the name that the backend gives with <paramref name="id"/>, never by the one the save claims: anyone can
    /// write anything there, a refused name or another player's.
    /// </summary>
    public static UserData? Read(string? text, string id, string? name)
    {
        if (SaveData.TryParse(text) is not { } document)
            return null;
        var player = new UserData();
        document.CopyTo(player);
        player.display_name = NameOf(id, name);
        return player;
    }
}
