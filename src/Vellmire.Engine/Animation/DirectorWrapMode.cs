namespace Vellmire.Engine.Animation;

/// <summary>What a director does when its time reaches the timeline's duration.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stay at the end, still playing.</summary>
    Hold,

    /// <summary>Go round from the start again.</summary>
    Loop,

    /// <summary>Stop and rewind to 0; the stopped hook fires.</summary>
    None,
}
