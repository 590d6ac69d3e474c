namespace Vellmire.Game.Flow;

/// <summary>
/// A set piece whose progress a checkpoint keeps: a retry finds it as it was when the checkpoint was
/// reached. A set piece that removes itself when done is recorded as done.
/// </summary>
public interface ICheckpointed
{
    /// <summary>Its progress now, handed back to <see cref="Restore"/> on a retry.</summary>
    object Progress();

    /// <summary>Puts recorded progress back on the set piece of the reloaded scene, silently.</summary>
    void Restore(object progress);

    /// <summary>Brings the set piece of the reloaded scene to where it stood once done and gone, silently.</summary>
    void RestoreDone();
}
