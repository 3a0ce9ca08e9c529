namespace Starspire;

/// <summary>
/// What a climb has won and not yet booked. The preferences keep it beside the save as the climb goes, so a game killed
/// mid-climb loses at most the floor in progress; the same save that books it forgets it, so it is booked once.
/// </summary>
public sealed record ClimbGains(int floor, long gold, int key, int monster, bool second_tower);
