using System.Globalization;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>Shows the reached chapter, for debugging.</summary>
public sealed class InfoLevel : Component
{
    public Text? LEVEL;
    public Text? SceneID;

    protected override void Start()
    {
        if (SceneID != null)
        {
            SceneID.text = "SceneID: " + GM.SceneID.ToString(CultureInfo.InvariantCulture);
        }
    }
}
