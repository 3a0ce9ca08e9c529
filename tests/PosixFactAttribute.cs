namespace Starspire.Tests;

/// <summary>For what the permissions of files decide: the per-user data folder of Windows is its user's alone already.</summary>
sealed class PosixFactAttribute : FactAttribute
{
    public PosixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "There are no such permissions." : null;
}
