namespace Starspire;

/// <summary>The player's account with the games service.</summary>
public sealed partial class Vantor_Platform : Behaviour
{
    public static Vantor_Platform? instance;

    public string player_id = "";
    public string player_name = "";
    public bool is_login;

    public static Vantor_Platform? Instance => instance;

    protected override void OnCreate() => instance ??= this;
}
