namespace Vellmire.Engine.Audio;

/// <summary>The whole-mix settings of one block: the mixer (for its groups), its gain and low-pass, and the reverb the listener is in.</summary>
internal readonly record struct MixSettings(AudioMixer? Mixer, float Gain, float LowPassHz, float ReverbSend, AudioReverbPreset ReverbPreset);
