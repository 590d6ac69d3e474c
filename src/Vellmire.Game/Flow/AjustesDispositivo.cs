using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>
/// The settings screen's device rows: the gamepad's look sensitivity (stored as it moves) and, on a phone,
/// the frame-rate cap of 30 or 60 (the chosen button marked as the quality buttons are).
/// </summary>
public sealed class AjustesDispositivo : Component
{
    public Slider? sensibilidadMando;
    public Button? Boton30;
    public Button? Boton60;
    public Vector4 color01 = new(1f, 1f, 1f, 1f);
    public Vector4 color02 = new(0.8f, 0.1f, 0.1f, 1f);

    private bool mostrando;

    protected override void OnEnable()
    {
        mostrando = true;
        if (sensibilidadMando != null)
        {
            sensibilidadMando.value = DevicePreferences.SensibilidadMando;
        }
        MarcarFps();
        mostrando = false;
    }

    /// <summary>The gamepad slider moved.</summary>
    public void ControlMando()
    {
        if (sensibilidadMando != null && !mostrando)
        {
            DevicePreferences.SetPadSensitivity(World, sensibilidadMando.value);
        }
    }

    public void Fps30() => ElegirFps(DevicePreferences.LowFrameRate);

    public void Fps60() => ElegirFps(DevicePreferences.FullFrameRate);

    private void ElegirFps(int fps)
    {
        DevicePreferences.SetFrameRate(World, fps);
        MarcarFps();
    }

    private void MarcarFps()
    {
        Marcar(Boton30, DevicePreferences.FPS == DevicePreferences.LowFrameRate);
        Marcar(Boton60, DevicePreferences.FPS == DevicePreferences.FullFrameRate);
    }

    private void Marcar(Button? boton, bool elegido)
    {
        if (boton?.GetComponent<Image>() is { } imagen)
        {
            imagen.color = elegido ? color02 : color01;
        }
    }
}
