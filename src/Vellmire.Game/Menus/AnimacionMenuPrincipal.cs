using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Game.Menus;

/// <summary>
/// The main menu's slide in and out: the animator bool "Entrar" is true while the menu is out of view
/// and false while it is shown; the animator's own states play the slide.
/// </summary>
public sealed class AnimacionMenuPrincipal : Component
{
    public const string EntrarParameter = "Entrar";

    public Animator? Ani;

    protected override void Start() => Ani = GetComponent<Animator>();

    /// <summary>The menu slides back into view.</summary>
    public void Entrar() => Ani?.SetBool(EntrarParameter, false);

    /// <summary>The menu slides out of view.</summary>
    public void Salir() => Ani?.SetBool(EntrarParameter, true);
}
