/*
 * Holds a sound's name and pitch, which starts at 0, not 1.
 */
namespace Starspire;

public sealed class SoundPlayData
{
    public string sound_name = "";
    public float pitch;
}
