using System.Globalization;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>Shows the reached chapter, for debugging.</summary>
public sealed class InfoLevel : Component
{
    public Text? LEVEL;
    public Text? SceneID;

    /// <summary>The game manager of the scene, found on the first frame.</summary>
    public GM? gm;

    protected override void Start()
    {
        gm = World.Find("Game Manager")?.GetComponent<GM>();
        if (SceneID != null)
        {
            SceneID.text = "SceneID: " + GM.SceneID.ToString(CultureInfo.InvariantCulture);
        }
    }
}
