namespace Starspire;

/// <summary>One page of a story: its lines, and who speaks them from which side.</summary>
public sealed class Senario(IEnumerable<int> lines, bool is_left, string image)
{
    public const string Goddess = "Goddess";

    public List<int> index_list = [.. lines];
    public string image = image;
    public bool is_left = is_left;

    public Senario() : this([], is_left: true, image: "") { }

    public Senario(int line, bool is_left, string image) : this([line], is_left, image) { }
}
