using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    private const string GraficKey = "grafic";

    /// <summary>Applies the stored quality (high when none is stored yet), then the post-processing setting.</summary>
    public void Iniciar_Grafic()
    {
        if (!Prefs.HasKey(GraficKey))
        {
            Prefs.SetInt(GraficKey, 2);
        }
        AjustesMENU.GraficID = Prefs.GetInt(GraficKey);
        switch (AjustesMENU.GraficID)
        {
            case 2:
                Grafic_alto();
                break;
            case 1:
                Grafic_medio();
                break;
            case 0:
                Grafic_bajo();
                break;
        }
        ConfigurarPost();
    }

    private void Grafic_bajo() => StoreAndApplyQuality(0);

    private void Grafic_medio() => StoreAndApplyQuality(1);

    private void Grafic_alto() => StoreAndApplyQuality(2);

    /// <summary>Keeps an Android screen awake, switches the cameras' image effects and stores the setting.</summary>
    public void ConfigurarPost()
    {
        if (plataforma == Platform.Android)
        {
            World.Screen.SleepTimeout = Vellmire.Engine.Screen.NeverSleep;
        }
        World.GetSystem<QualitySettings>().PostProcessing = PostID == 1;
        Prefs.SetInt("Post", PostID);
    }

    /// <summary>The device vibrates only on Android with vibration switched on.</summary>
    public void ConfigurarVibracion()
    {
        Vibrador = plataforma == Platform.Android && VibracionID == 1;
        Prefs.SetInt("Vibracion", VibracionID);
    }

    /// <summary>
    /// The one way the game vibrates: the device when allowed, a gamepad too (on a PC, which has no
    /// vibration setting, always), then a camera shake on the player.
    /// </summary>
    public void Vibrar(int valor, float HitShakeValue)
    {
        if (Vibrador)
        {
            World.Devices.Vibrate(valor);
        }
        if (Vibrador || plataforma == Platform.PC)
        {
            Input.RumbleGamepad(valor);
        }
        if (player != null)
        {
            player.SceneObject.SendMessage(KitMessages.Shake, HitShakeValue);
        }
    }

    /// <summary>Back from the settings screen: to the main menu outside chapters, to the pause screen in one.</summary>
    public void AtrasAJUSTES()
    {
        if (ModoGame == Modo.Intro || ModoGame == Modo.Menu)
        {
            AJUSTES?.SetActive(false);
            MENU_PRINCIPAL?.SetActive(true);
            ANIMENU?.Entrar();
        }
        else
        {
            AJUSTES?.SetActive(false);
        }
    }

    private void StoreAndApplyQuality(int level)
    {
        Prefs.SetInt(GraficKey, AjustesMENU.GraficID);
        World.GetSystem<QualitySettings>().SetQualityLevel(level);
    }
}
