using System.Numerics;

namespace Vellmire.Engine.Audio;

/// <summary>
/// One clip sounding now, as the listener hears it: the source that plays it (none for a free-standing
/// sound), where it is, how much it is placed in the world (0 plain 2D, 1 fully 3D) and its level at the
/// louder ear before the mixer's groups and level (0 when out of range).
/// </summary>
public readonly record struct PlayingSound(AudioClip Clip, AudioSource? Source, Vector3 Position, float SpatialBlend, float Level);
