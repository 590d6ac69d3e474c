using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Flow;

/// <summary>
/// The comfort and accessibility settings: brightness, field of view, head bob, camera shake, reduced
/// motion and flashing, and story mode. Each is kept under its own preference key, written when it
/// changes; a missing key means the game as it always was.
/// </summary>
public static class Comodidad
{
    public const string BrilloKey = "Brillo";
    public const string CampoVisionKey = "CampoVision";
    public const string CabeceoKey = "Cabeceo";
    public const string SacudidaKey = "Sacudida";
    public const string MenosMovimientoKey = "MenosMovimiento";
    public const string MenosDestellosKey = "MenosDestellos";
    public const string ModoHistoriaKey = "ModoHistoria";
    public const string PrimerInicioKey = "PrimerInicio";

    public const float BrilloMinimo = 0.5f;
    public const float BrilloMaximo = 2.5f;
    public const float CampoVisionMinimo = 60f;
    public const float CampoVisionMaximo = 110f;

    /// <summary>The player's field of view when none is chosen (the player prefab's).</summary>
    public const float CampoVisionPorDefecto = 65f;

    /// <summary>The gamma of the picture: 1 as drawn, above 1 brighter shadows, below 1 darker.</summary>
    public static float Brillo = 1f;

    /// <summary>The chosen field of view in degrees, or none to keep the scene's camera as it is.</summary>
    public static float? CampoVision;

    /// <summary>Share of the walking head bob and landing dip kept, 0 to 1.</summary>
    public static float Cabeceo = 1f;

    /// <summary>Share of camera shakes kept, 0 to 1.</summary>
    public static float Sacudida = 1f;

    /// <summary>No run field-of-view kick and no landing tilt.</summary>
    public static bool MenosMovimiento;

    /// <summary>Lights change at most three times a second by limited steps, and frights are softened.</summary>
    public static bool MenosDestellos;

    /// <summary>Nothing can kill the player; blows are still seen and heard.</summary>
    public static bool ModoHistoria;

    /// <summary>Puts every setting back to its program-start value (tests start each case from here).</summary>
    public static void ResetStatics()
    {
        Brillo = 1f;
        CampoVision = null;
        Cabeceo = 1f;
        Sacudida = 1f;
        MenosMovimiento = false;
        MenosDestellos = false;
        ModoHistoria = false;
    }

    /// <summary>Reads every setting from the store; a value out of range is brought into it.</summary>
    public static void Cargar(IPreferenceStore prefs)
    {
        Brillo = Math.Clamp(prefs.GetFloat(BrilloKey, 1f), BrilloMinimo, BrilloMaximo);
        CampoVision = prefs.HasKey(CampoVisionKey)
            ? Math.Clamp(prefs.GetFloat(CampoVisionKey, CampoVisionPorDefecto), CampoVisionMinimo, CampoVisionMaximo)
            : null;
        Cabeceo = Math.Clamp(prefs.GetFloat(CabeceoKey, 1f), 0f, 1f);
        Sacudida = Math.Clamp(prefs.GetFloat(SacudidaKey, 1f), 0f, 1f);
        MenosMovimiento = prefs.GetInt(MenosMovimientoKey) == 1;
        MenosDestellos = prefs.GetInt(MenosDestellosKey) == 1;
        ModoHistoria = prefs.GetInt(ModoHistoriaKey) == 1;
    }

    /// <summary>The volume scale of a fright's sound: 6 dB under its peak while flashing is reduced.</summary>
    public static float VolumenSusto => MenosDestellos ? SustoSuave : 1f;

    /// <summary>Half the amplitude, 6 dB down.</summary>
    public const float SustoSuave = 0.5f;

    /// <summary>Seconds a fright's picture takes to fade in while flashing is reduced.</summary>
    public const float AparicionSuave = 0.6f;

    /// <summary>The field of view the player sees: the chosen one, or the usual one.</summary>
    public static float CampoVisionActual => CampoVision ?? CampoVisionPorDefecto;

    public static void CambiarBrillo(World world, float valor)
    {
        Brillo = Math.Clamp(valor, BrilloMinimo, BrilloMaximo);
        world.Preferences.SetFloat(BrilloKey, Brillo);
        AplicarBrillo(world);
    }

    /// <summary>The picture of this world takes the brightness from the next drawn frame.</summary>
    public static void AplicarBrillo(World world) => world.GetSystem<QualitySettings>().Gamma = Brillo;

    public static void CambiarCampoVision(World world, float grados)
    {
        CampoVision = Math.Clamp(grados, CampoVisionMinimo, CampoVisionMaximo);
        world.Preferences.SetFloat(CampoVisionKey, CampoVision.Value);
    }

    public static void CambiarCabeceo(World world, float parte)
    {
        Cabeceo = Math.Clamp(parte, 0f, 1f);
        world.Preferences.SetFloat(CabeceoKey, Cabeceo);
    }

    public static void CambiarSacudida(World world, float parte)
    {
        Sacudida = Math.Clamp(parte, 0f, 1f);
        world.Preferences.SetFloat(SacudidaKey, Sacudida);
    }

    public static void CambiarMenosMovimiento(World world, bool on)
    {
        MenosMovimiento = on;
        world.Preferences.SetInt(MenosMovimientoKey, on ? 1 : 0);
    }

    public static void CambiarMenosDestellos(World world, bool on)
    {
        MenosDestellos = on;
        world.Preferences.SetInt(MenosDestellosKey, on ? 1 : 0);
    }

    public static void CambiarModoHistoria(World world, bool on)
    {
        ModoHistoria = on;
        world.Preferences.SetInt(ModoHistoriaKey, on ? 1 : 0);
    }
}
