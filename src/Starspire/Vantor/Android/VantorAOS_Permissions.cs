/*
 * Passes permission checks and requests on to Outside.Device.Android. Where that is null, a check
 * answers true and a request does nothing, so callers need no platform test of their own.
 */
namespace Starspire;

/// <summary>Android's runtime permissions. Other platforms have none to withhold.</summary>
public sealed class VantorAOS_Permissions : Behaviour
{
    public static VantorAOS_Permissions? instance;

    public Action? ActionRequestCompleted;

    public static VantorAOS_Permissions? Instance => instance;

    public void Init() { }

    public bool IsPermissionGranted(Permission permission) => Outside.Device.Android?.IsGranted(permission) ?? true;

    public void RequestPermission(Permission permission) => Outside.Device.Android?.Request(permission);

    protected override void OnCreate() => instance ??= this;
}
