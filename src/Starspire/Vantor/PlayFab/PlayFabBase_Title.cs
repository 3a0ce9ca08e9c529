/*
 * Sends the requests about the title as a whole, such as news, time and coupons, and passes the
 * answers to Response methods that a derived class must supply or may replace. A redeemed coupon
 * goes to Take instead, which applies it in the order of its receipt number.
 */
namespace Starspire;

public abstract partial class PlayFabBase
{
    public void RequestGetTitleNews(int Count) => Ask(new GetTitleNewsRequest(Count), ResponseGetTitleNews);

    /// <param name="Keys">Null asks for every key.</param>
    public void RequestGetTitleData(List<string>? Keys = null) => Ask(new GetTitleDataRequest(Keys), ResponseGetTitleData);

    /// <summary>
    /// A success reaches listeners through Take; a failure is broadcast here with the error code's
    /// number as text, so its listener takes a string.
    /// </summary>
    public void RequestRedeemCoupon(string CouponCode) =>
        Ask(new RedeemCouponRequest(CouponCode), Take,
            error => EventManager.Broadcast(RESPONSE_EVENT.RedeemCouponFail, $"{(int)error.Code}"));

    public void RequestGetTime() => Ask(new GetTimeRequest(), ResponseGetTime);

    public void RequestCloudScript(string FunctionName) => Ask(new ExecuteCloudScriptRequest(FunctionName), ResponseCloudScript);

    public void RequestGetContentDownloadUrl(string Key) =>
        Ask(new GetContentDownloadUrlRequest(Key), result => ResponseGetContentDownloadUrl(Key, result));

    public void RequestWriteTitleEvent(string EventName) => Ask(new WriteTitleEventRequest(EventName), ResponseWriteTitleEvent);

    protected abstract void ResponseGetTitleNews(GetTitleNewsResult result);

    protected abstract void ResponseGetTitleData(GetTitleDataResult result);

    /// <summary>
    /// The written type arguments fix the listener's shape as an action of string and object. The
    /// bus compares delegate types exactly, so a listener for a narrower type would make it throw.
    /// </summary>
    protected virtual void ResponseCloudScript(CloudScriptResult result) =>
        EventManager.Broadcast<string, object>(RESPONSE_EVENT.CloudScript, result.FunctionName, result.FunctionResult);

    protected virtual void ResponseGetContentDownloadUrl(string key, ContentUrlResult result) =>
        EventManager.Broadcast(RESPONSE_EVENT.GetContentDownloadUrl, key, result.URL);

    protected virtual void ResponseWriteTitleEvent(EmptyResult result) { }

    protected virtual void ResponseGetTime(GetTimeResult result) => EventManager.Broadcast(RESPONSE_EVENT.GetTime, result.Time);
}
