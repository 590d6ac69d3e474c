using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Effects;

/// <summary>A lamp switched by its operations; its shade shows the lit or unlit material by <see cref="isOn"/> alone.</summary>
public sealed class ORV_SwitchableLamp : Component
{
    public bool isOn;

    /// <summary>Scene data the lamp does not read.</summary>
    public bool FlickLight;
    public AudioClip? LampSwitchOn;
    public AudioClip? LampSwitchOff;
    public float volumeSwitch;
    public MeshRenderer? LampMesh;
    public Material? ActivedLampMaterial;
    public Material? DisabledLampMaterial;
    public Light? lampLight;
    public AudioSource? audioSource_switch;

    /// <summary>Scene data the lamp does not read.</summary>
    public AudioSource? audioSource_noise;

    public void SwitchOn()
    {
        audioSource_switch?.PlayOneShot(LampSwitchOn, volumeSwitch);
        if (lampLight != null)
        {
            lampLight.Enabled = true;
        }
    }

    public void SwitchOff()
    {
        audioSource_switch?.PlayOneShot(LampSwitchOff, volumeSwitch);
        if (lampLight != null)
        {
            lampLight.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (LampMesh != null)
        {
            LampMesh.sharedMaterial = isOn ? ActivedLampMaterial : DisabledLampMaterial;
        }
    }
}
