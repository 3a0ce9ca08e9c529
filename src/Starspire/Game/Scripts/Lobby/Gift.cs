namespace Starspire;

public static class Gift
{
    /// <summary>Adds the amount, saves, and has the lobby show it.</summary>
    public static void Give(Reward.KIND kind, long amount, string saveReason)
    {
        var reward = UserData.Instance.Earn(kind, amount);
        UserData.Instance.Save(saveReason);
        EventManager.Broadcast(LobbyManager.EVENT.REWARD, reward);
    }
}
