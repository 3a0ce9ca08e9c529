namespace Starspire.Backend;

/// <param name="Folder">Where the database lives.</param>
/// <param name="RivalsFile">Read only when the title has its computer rivals switched on.</param>
public sealed record BackendOptions(string Folder, Title Title, string RivalsFile)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the players' ids repeatable. Tickets are always truly random.</summary>
    public int? Seed { get; init; }

    public string DatabaseFile => Path.Combine(Folder, "backend.db");

    /// <summary>With the rivals of the content folder, and its title unless another file is named.</summary>
    public static BackendOptions Shipped(string contentFolder, string dataFolder, string? titleFile = null) =>
        new(dataFolder, Title.Load(titleFile ?? Path.Combine(contentFolder, "Backend", "title.json")), Path.Combine(contentFolder, "Backend", "rivals.json"));
}
