using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Flow;

/// <summary>
/// The settings screen: quality buttons, volume and sensitivity sliders, post-processing and vibration
/// toggles. Quality, post-processing and vibration apply and persist at once; volume applies at once;
/// sensitivity and volume persist when the screen closes.
/// </summary>
public sealed class AjustesMENU : Component
{
    private const string GraficKey = "grafic";

    /// <summary>The current quality: 0 low, 1 medium, 2 high.</summary>
    public static int GraficID;

    public Vector4 color01 = new(1f, 1f, 1f, 1f);
    public Vector4 color02 = new(0.8f, 0.1f, 0.1f, 1f);
    public Button? Boton_bajo;
    public Button? Boton_medio;
    public Button? Boton_alto;
    public AudioMENU? Audio;
    public Slider? Volumen;
    public Toggle? OnOFFPost;
    public Toggle? OnOFFVibracion;
    public Slider? sensibilidad;

    /// <summary>Set once the screen has shown the settings; closing before that has nothing to store.</summary>
    private bool mostrado;

    /// <summary>Puts the statics back to their program-start values (tests start each case from here).</summary>
    public static void ResetStatics() => GraficID = 0;

    protected override void Start()
    {
        if (sensibilidad != null)
        {
            sensibilidad.value = GM.Sensibilidad;
        }
        if (Volumen != null)
        {
            Volumen.value = GM.VolumenID;
        }
        Iniciar_Grafic();
        ConfigurarPost();
        ConfigurarVibrador();
        mostrado = true;
    }

    protected override void OnEnable()
    {
        Iniciar_Grafic();
        if (sensibilidad != null)
        {
            sensibilidad.value = GM.Sensibilidad;
        }
    }

    /// <summary>The screen closes: sensitivity and volume are stored, and the quality is applied again.</summary>
    protected override void OnDisable()
    {
        if (!mostrado)
        {
            return;
        }
        if (sensibilidad != null)
        {
            GM.Sensibilidad = sensibilidad.value;
            World.Preferences.SetFloat("Sensibilidad", GM.Sensibilidad);
        }
        if (Volumen != null)
        {
            GM.VolumenID = Volumen.value;
            World.Preferences.SetFloat("Volumen", GM.VolumenID);
        }
        if (GM.gm != null)
        {
            GM.gm.Iniciar_Grafic();
        }
    }

    /// <summary>Refreshes the screen from the stored settings.</summary>
    public void Iniciar_Grafic()
    {
        ConfigurarPost();
        ConfigurarVibrador();
        if (!World.Preferences.HasKey(GraficKey))
        {
            World.Preferences.SetInt(GraficKey, 2);
        }
        GraficID = World.Preferences.GetInt(GraficKey);
        switch (GraficID)
        {
            case 0:
                Grafic_bajo();
                break;
            case 1:
                Grafic_medio();
                break;
            case 2:
                Grafic_alto();
                break;
        }
    }

    public void Grafic_bajo() => ElegirCalidad(0, Boton_bajo);

    public void Grafic_medio() => ElegirCalidad(1, Boton_medio);

    public void Grafic_alto() => ElegirCalidad(2, Boton_alto);

    /// <summary>The volume slider moved: the mix follows at once; the value is stored when the screen closes.</summary>
    public void ControlVolumen()
    {
        if (Volumen == null)
        {
            return;
        }
        GM.VolumenID = Volumen.value;
        if (GM.gm != null)
        {
            GM.gm.MASTER_AUDIO?.SetFloat("Master", GM.VolumenID);
        }
    }

    public void ControlPost()
    {
        if (OnOFFPost == null)
        {
            return;
        }
        GM.PostID = OnOFFPost.isOn ? 1 : 0;
        if (GM.gm != null)
        {
            GM.gm.ConfigurarPost();
        }
    }

    /// <summary>
    /// The vibration toggle changed: stored at once, and switching it on gives a 100 ms test pulse. The toggle
    /// reports again when the screen sets it from the stored value; that refresh changes nothing and stays silent.
    /// </summary>
    public void ControlVibracion()
    {
        if (OnOFFVibracion == null)
        {
            return;
        }
        int vibracion = OnOFFVibracion.isOn ? 1 : 0;
        bool cambio = vibracion != GM.VibracionID;
        GM.VibracionID = vibracion;
        if (GM.gm == null)
        {
            return;
        }
        GM.gm.ConfigurarVibracion();
        if (cambio)
        {
            GM.gm.Vibrar(100, 0f);
        }
    }

    private void ConfigurarPost()
    {
        if (OnOFFPost != null)
        {
            OnOFFPost.isOn = GM.PostID == 1;
        }
    }

    private void ConfigurarVibrador()
    {
        if (OnOFFVibracion != null)
        {
            OnOFFVibracion.isOn = GM.VibracionID == 1;
        }
    }

    /// <summary>Marks the chosen button, stores the choice and switches the quality level at once.</summary>
    private void ElegirCalidad(int nivel, Button? elegido)
    {
        foreach (Button? boton in new[] { Boton_bajo, Boton_medio, Boton_alto })
        {
            Image? imagen = boton?.GetComponent<Image>();
            if (imagen != null)
            {
                imagen.color = boton == elegido ? color02 : color01;
            }
        }
        GraficID = nivel;
        World.Preferences.SetInt(GraficKey, GraficID);
        World.GetSystem<QualitySettings>().SetQualityLevel(nivel);
    }
}
