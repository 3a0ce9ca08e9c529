/*
 * Backend calls about the title, as plain records. Each request names its answer's type through
 * the base record's type argument, which ties the two together at compile time. Most are reads;
 * the coupon is a KeptRequest answered by a KeptResult, and the title event is a plain
 * BackendRequest with an empty answer.
 */
using System.Text.Json;

namespace Starspire.Services;

/// <param name="Keys">All keys when not given.</param>
public sealed record GetTitleDataRequest(List<string>? Keys = null) : ReadRequest<GetTitleDataResult>;

public sealed record GetTitleDataResult(Dictionary<string, string> Data);

public sealed record GetTitleNewsRequest(int Count = 10) : ReadRequest<GetTitleNewsResult>;

public sealed record GetTitleNewsResult(List<TitleNewsItem> News);

public sealed record TitleNewsItem(string NewsId, string Title, string Body, DateTime Timestamp);

public sealed record RedeemCouponRequest(string CouponCode) : KeptRequest<RedeemCouponResult>;

public sealed record RedeemCouponResult(List<GrantedItem> GrantedItems) : KeptResult;

public sealed record GrantedItem(string ItemId);

public sealed record GetTimeRequest : ReadRequest<GetTimeResult>;

/// <param name="Time">In UTC.</param>
public sealed record GetTimeResult(DateTime Time);

public sealed record ExecuteCloudScriptRequest(string FunctionName) : ReadRequest<CloudScriptResult>;

/// <summary>
/// FunctionResult stays raw JSON, as its shape depends on the function that ran; it can be read
/// only until its JsonDocument is disposed.
/// </summary>
public sealed record CloudScriptResult(string FunctionName, JsonElement FunctionResult);

public sealed record GetContentDownloadUrlRequest(string Key) : ReadRequest<ContentUrlResult>;

public sealed record ContentUrlResult(string URL);

public sealed record WriteTitleEventRequest(string EventName) : BackendRequest<EmptyResult>;
