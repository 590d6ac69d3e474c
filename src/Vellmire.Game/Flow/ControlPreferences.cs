using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Player;

namespace Vellmire.Game.Flow;

/// <summary>
/// The player's keys and look and run options in the preference store: "Tecla_&lt;action&gt;_1" and "_2"
/// hold key codes (0 for none), "InvertirX", "InvertirY", "CorrerAlternar" are 0 or 1, "SensibilidadX"
/// and "SensibilidadY" the multipliers. Missing keys mean the defaults.
/// </summary>
public static class ControlPreferences
{
    public const string InvertXKey = "InvertirX";
    public const string InvertYKey = "InvertirY";
    public const string SensitivityXKey = "SensibilidadX";
    public const string SensitivityYKey = "SensibilidadY";
    public const string ToggleRunKey = "CorrerAlternar";

    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 4f;

    public static string KeyOf(ActionBinding at) => $"Tecla_{at.Action.Name}_{at.Slot + 1}";

    /// <summary>Makes the game's actions known and reads the stored keys and options over the defaults.</summary>
    public static void Load(ActionMap map, IPreferenceStore prefs)
    {
        GameActions.Install(map);
        foreach (ActionBinding at in Slots())
        {
            string key = KeyOf(at);
            if (prefs.HasKey(key))
            {
                map.Assign(at, Math.Max(ActionMap.Unbound, prefs.GetInt(key)));
            }
        }
        LookOptions.InvertX = prefs.GetInt(InvertXKey) == 1;
        LookOptions.InvertY = prefs.GetInt(InvertYKey) == 1;
        LookOptions.CorrerAlternar = prefs.GetInt(ToggleRunKey) == 1;
        LookOptions.SensibilidadX = Sensitivity(prefs.GetFloat(SensitivityXKey, 1f));
        LookOptions.SensibilidadY = Sensitivity(prefs.GetFloat(SensitivityYKey, 1f));
    }

    public static void SaveBindings(ActionMap map, IPreferenceStore prefs)
    {
        foreach (ActionBinding at in Slots())
        {
            prefs.SetInt(KeyOf(at), map.KeyOf(at.Action, at.Slot));
        }
    }

    /// <summary>Every key back to its default, and nothing stored for them any more.</summary>
    public static void ResetBindings(ActionMap map, IPreferenceStore prefs)
    {
        map.ResetToDefaults();
        foreach (ActionBinding at in Slots())
        {
            prefs.DeleteKey(KeyOf(at));
        }
    }

    public static void SaveOptions(IPreferenceStore prefs)
    {
        prefs.SetInt(InvertXKey, LookOptions.InvertX ? 1 : 0);
        prefs.SetInt(InvertYKey, LookOptions.InvertY ? 1 : 0);
        prefs.SetInt(ToggleRunKey, LookOptions.CorrerAlternar ? 1 : 0);
        prefs.SetFloat(SensitivityXKey, LookOptions.SensibilidadX);
        prefs.SetFloat(SensitivityYKey, LookOptions.SensibilidadY);
    }

    /// <summary>A stored multiplier within the slider's range; anything else (a hand-edited file) takes 1.</summary>
    private static float Sensitivity(float stored) =>
        float.IsFinite(stored) && stored >= MinSensitivity && stored <= MaxSensitivity ? stored : 1f;

    private static IEnumerable<ActionBinding> Slots()
    {
        foreach (InputAction action in GameActions.All)
        {
            for (int slot = 0; slot < ActionMap.Slots; slot++)
            {
                yield return new ActionBinding(action, slot);
            }
        }
    }
}
