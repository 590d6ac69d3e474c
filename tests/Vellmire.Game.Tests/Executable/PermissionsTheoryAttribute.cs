namespace Vellmire.Game.Tests.Executable;

/// <summary>A test that takes file permissions away; skipped with the reason where they cannot be.</summary>
public sealed class PermissionsTheoryAttribute : TheoryAttribute
{
    public PermissionsTheoryAttribute()
    {
        Skip = GameProcess.PermissionsSkipReason;
    }
}
