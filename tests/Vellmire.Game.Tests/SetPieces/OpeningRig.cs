/*
 * Wires the objects that AnimacionN1 works on and lets a test move the world to a chosen game
 * time. The statics and the Nivel1 preference are set before the world exists, and the opening
 * object is switched on last. Tests then call RunUntil and read PlayObjectsOn and PlayObjectsOff
 * to see whether the hand-over has taken place.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Preferences;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// Chapter 1's opening built in code: a director on the opening object playing a 4 s sequence with the
/// hand-over at <see cref="ActionTime"/>, the play objects, the music and the chapter controller.
/// </summary>
public sealed class OpeningRig
{
    public const float ActionTime = 3f;

    public OpeningRig(int nivel1)
    {
        GameStatics.Reset();
        Prefs.SetInt("Nivel1", nivel1);
        World = new World(new WorldOptions { Preferences = Prefs });

        Game = World.CreateObject("Game");
        Tunnel2 = World.CreateObject("GameTunel2");
        Music = World.CreateObject("Music_Game");
        Controller = World.CreateObject("Controlador").AddComponent<ControladorNivel1>();

        Opening = World.CreateObject("Opening");
        // The object is kept inactive while its components are added and filled in, so they become
        // active only when the director, the action time and the play objects are all assigned.
        Opening.SetActive(false);
        Director = Opening.AddComponent<Director>();
        Director.timeline = new Timeline { Duration = 4 };
        Animation = Opening.AddComponent<AnimacionN1>();
        Animation.Director = Director;
        Animation.Action = ActionTime;
        Animation.Game = Game;
        Animation.GameTunel2 = Tunnel2;
        Animation.Music_Game = Music;
        Animation.controlador = Controller;
        Opening.SetActive(true);
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public World World { get; }

    public SceneObject Game { get; }

    public SceneObject Tunnel2 { get; }

    public SceneObject Music { get; }

    public ControladorNivel1 Controller { get; }

    public SceneObject Opening { get; }

    public Director Director { get; }

    public AnimacionN1 Animation { get; }

    public bool PlayObjectsOn => Game.ActiveSelf && Tunnel2.ActiveSelf && Music.ActiveSelf;

    /// <summary>
    /// This is not the negation of PlayObjectsOn: with only some of the three objects active both
    /// are false, so a partial switch passes neither check.
    /// </summary>
    public bool PlayObjectsOff => !Game.ActiveSelf && !Tunnel2.ActiveSelf && !Music.ActiveSelf;

    public void RunUntil(double seconds)
    {
        // The tolerance stops a rounding error just below the target from costing an extra frame.
        // Time ends at the target or up to one frame past it, and a target already reached runs no
        // frame.
        while (World.Time.GameTime < seconds - 1e-9)
        {
            World.Step(1f / 60f);
        }
    }
}
