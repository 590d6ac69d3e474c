using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Player;

/// <summary>
/// The touch layout in the preferences: the stick under "TactilPalanca" and the buttons under "TactilUsar",
/// "TactilExaminar" and "TactilLinterna", each as X, Y (offset from its screen corner, canvas units) and
/// Radio. A control without all three keys keeps the game's own place.
/// </summary>
public sealed class TouchLayoutStore
{
    public const string StickKey = "TactilPalanca";

    private static readonly (int Key, string Name)[] ButtonKeys =
    [
        (KeyCode.Mouse0, "TactilUsar"),
        (KeyCode.Mouse1, "TactilExaminar"),
        (KeyCode.F, "TactilLinterna"),
    ];

    /// <summary>No stored offset reaches beyond the reference screen from its corner.</summary>
    private static readonly Vector2 Reach = new(1280f, 720f);

    private readonly IPreferenceStore prefs;
    private bool loading;

    public TouchLayoutStore(IPreferenceStore prefs) => this.prefs = prefs;

    public void Load(TouchControls controls)
    {
        loading = true;
        if (Read(StickKey) is { } stick)
        {
            controls.PlaceStick(stick.Offset, stick.Radius);
        }
        foreach ((int key, string name) in ButtonKeys)
        {
            if (Read(name) is { } place)
            {
                controls.PlaceButton(key, place.Offset, place.Radius);
            }
        }
        loading = false;
    }

    public void Save(TouchControls controls)
    {
        if (loading)
        {
            return;
        }
        Write(StickKey, controls.stickOffset, controls.stickRadius);
        foreach ((int key, string name) in ButtonKeys)
        {
            foreach (TouchButton button in controls.Buttons)
            {
                if (button.Key == key)
                {
                    Write(name, button.Offset, button.Radius);
                }
            }
        }
    }

    private (Vector2 Offset, float Radius)? Read(string name)
    {
        if (!prefs.HasKey(name + "X") || !prefs.HasKey(name + "Y") || !prefs.HasKey(name + "Radio"))
        {
            return null;
        }
        var offset = new Vector2(prefs.GetFloat(name + "X"), prefs.GetFloat(name + "Y"));
        return (Vector2.Clamp(offset, -Reach, Reach), prefs.GetFloat(name + "Radio"));
    }

    private void Write(string name, Vector2 offset, float radius)
    {
        prefs.SetFloat(name + "X", offset.X);
        prefs.SetFloat(name + "Y", offset.Y);
        prefs.SetFloat(name + "Radio", radius);
    }
}
