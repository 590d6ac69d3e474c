namespace Vellmire.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree: children draw with this alpha multiplied into theirs, and take no
/// pointer or keyboard input while the group is not interactable, does not block raycasts, or is fully
/// transparent. Alpha is kept within 0 to 1: a value written outside is clamped before the frame's
/// LateUpdate and before drawing.
/// </summary>
public class CanvasGroup : Component
{
    public float alpha = 1f;

    public bool interactable = true;

    public bool blocksRaycasts = true;

    /// <summary>Ignore the groups above this one.</summary>
    public bool ignoreParentGroups;

    internal void ClampAlpha() => alpha = Math.Clamp(float.IsNaN(alpha) ? 0f : alpha, 0f, 1f);

    protected override void OnEnable() => World.GetSystem<CanvasSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<CanvasSystem>().Remove(this);
}
