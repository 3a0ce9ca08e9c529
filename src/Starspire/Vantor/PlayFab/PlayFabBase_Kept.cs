namespace Starspire;

/// <summary>
/// The answers the game keeps in the save, such as a coupon's items and a new name, are taken once each and in the
/// backend's order: as the answer to their call, or at the next start when the game closed before it heard.
/// </summary>
public abstract partial class PlayFabBase
{
    /// <summary>Takes whatever the backend kept that the save lacks; <paramref name="done"/> runs afterwards, or when it can't be asked.</summary>
    public void RequestReceipts(Action? done = null)
    {
        if (!IsLogin)
        {
            done?.Invoke();
            return;
        }
        Send(new GetReceiptsRequest(UserData.Instance.receipt), result =>
        {
            result.Answers.ForEach(Take);
            done?.Invoke();
        }, _ => done?.Invoke());
    }

    /// <summary>An answer out of turn waits for those before it, which come with it from the backend.</summary>
    protected void Take(KeptResult answer)
    {
        var player = UserData.Instance;
        if (answer.Receipt != 0 && answer.Receipt <= player.receipt)
            return;
        if (answer.Receipt > player.receipt + 1)
        {
            RequestReceipts();
            return;
        }
        // Numbered before it is applied, so that the save that holds the change holds its number too.
        player.receipt = Math.Max(player.receipt, answer.Receipt);
        switch (answer)
        {
            case DisplayNameResult named:
                // A name had twice is the same name, so one the save holds already waits for the next save.
                var isNew = player.display_name != named.DisplayName;
                display_name = player.display_name = named.DisplayName;
                if (isNew)
                    player.Save("Kept");
                EventManager.Broadcast(RESPONSE_EVENT.UpdateDisplayNameSuccess);
                break;
            case RedeemCouponResult { GrantedItems: [var first, ..] }:
                EventManager.Broadcast(RESPONSE_EVENT.RedeemCouponSuccess, first.ItemId);
                player.Save("Kept");
                break;
        }
    }
}
