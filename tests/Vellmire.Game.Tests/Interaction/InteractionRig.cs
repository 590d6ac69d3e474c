using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>
/// A chapter's interaction set-up built in code: a game manager with its crosshair, the player with its
/// controller, audio source and stamina, the camera at eye height carrying the raycaster, the examine viewer
/// with its light and the "Examine" anchor, a blur effect, and the crosshairs and prompts of the interface.
/// The raycaster looks along +z from <see cref="Eye"/>; targets placed on that line are aimed at.
/// </summary>
public sealed class InteractionRig
{
    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);

    /// <param name="assets">The catalog the world's assets come from, for prefabs of the content folder.</param>
    public InteractionRig(AssetCatalog? assets = null)
    {
        GameStatics.Reset();
        World = new World(new WorldOptions { Log = new Log(LogSink), InputSource = Keys, Assets = assets });

        SceneObject canvas = World.CreateObject("Canvas");
        NormalCrosshair = World.CreateObject("Crosshair normal", canvas.Transform);
        InteractCrosshair = World.CreateObject("Crosshair interact", canvas.Transform);
        UiVer = World.CreateObject("UI Ver", canvas.Transform);
        SceneObject hint = World.CreateObject("UI Ver PC", canvas.Transform);
        Hint = hint.AddComponent<CanvasGroup>();
        Hint.alpha = 0f;
        Fade = hint.AddComponent<ORV_UIFade>();
        UiMenu = World.CreateObject("UI Menu", canvas.Transform);
        GmCrosshair = World.CreateObject("Crosshair", canvas.Transform);

        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        PlayerAudio = Player.AddComponent<AudioSource>();
        Controller = Player.AddComponent<FirstPersonController>();
        Stamina = Player.AddComponent<ORV_Stamina>();
        Flashlight = Player.AddComponent<ORV_Flashlight>();

        SceneObject camera = World.CreateObject("Main Camera", Player.Transform);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = Eye;
        camera.AddComponent<Camera>();
        Blur = camera.AddComponent<Blur>();
        Blur.Enabled = false;

        SceneObject viewerObject = World.CreateObject("ExamineObjectCamera", camera.Transform);
        viewerObject.SetActive(false);
        Viewer = viewerObject.AddComponent<ORV_ExamineRotation>();
        Viewer.Enabled = false;
        Viewer.speedx = 10f;
        Viewer.speedy = 10f;
        SceneObject viewerLight = World.CreateObject("Examine light", viewerObject.Transform);
        ExamineLight = viewerLight.AddComponent<Light>();
        viewerLight.SetActive(false);
        Viewer.lightExamine = viewerLight;
        viewerObject.SetActive(true);

        Anchor = World.CreateObject("Examine", camera.Transform);
        Anchor.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.45f);

        SceneObject raycasterObject = World.CreateObject("Raycaster", camera.Transform);
        raycasterObject.SetActive(false);
        RaycasterAudio = raycasterObject.AddComponent<AudioSource>();
        RaycasterAudio.playOnAwake = false;
        Raycaster = raycasterObject.AddComponent<ORV_RaycastManager>();
        Raycaster.normal_Crosshair = NormalCrosshair;
        Raycaster.interact_Crosshair = InteractCrosshair;
        Raycaster.UI_Ver = UiVer;
        Raycaster.UI_Ver_PC = hint;
        Raycaster.UI_Menu = UiMenu;
        Raycaster.layerMaskInteract = (1 << 0) | (1 << ExamineLayers.Interactive);
        Raycaster.CantPickup = Clip(1f);
        Raycaster.KeyPickup = [Clip(1f)];
        Raycaster.GeneralPickup = [Clip(1f)];
        Raycaster.pickupVolume = 0.7f;
        raycasterObject.SetActive(true);

        SceneObject manager = World.CreateObject("Game Manager");
        manager.SetActive(false);
        Gm = manager.AddComponent<GM>();
        Gm.ModoGame = GM.Modo.Game;
        Gm.Player = Controller;
        Gm.player = Player.Transform;
        Gm.Crosshair = GmCrosshair;
        manager.SetActive(true);
    }

    public World World { get; }

    public MemoryLogSink LogSink { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public GM Gm { get; }

    public SceneObject Player { get; }

    public AudioSource PlayerAudio { get; }

    public FirstPersonController Controller { get; }

    public ORV_Stamina Stamina { get; }

    public ORV_Flashlight Flashlight { get; }

    public Blur Blur { get; }

    public ORV_ExamineRotation Viewer { get; }

    public Light ExamineLight { get; }

    public SceneObject Anchor { get; }

    public ORV_RaycastManager Raycaster { get; }

    public AudioSource RaycasterAudio { get; }

    public SceneObject NormalCrosshair { get; }

    public SceneObject InteractCrosshair { get; }

    public SceneObject UiVer { get; }

    public CanvasGroup Hint { get; }

    public ORV_UIFade Fade { get; }

    public SceneObject UiMenu { get; }

    public SceneObject GmCrosshair { get; }

    /// <summary>Runs past the manager's first frame and the moment it hands the controls to the player.</summary>
    public InteractionRig Started()
    {
        Run(0.1);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> at <paramref name="at"/> on <paramref name="layer"/>, optionally with <see cref="ORV_InteractObject"/>.</summary>
    public SceneObject Target(string name, Vector3 at, string tag = SceneObject.Untagged, int layer = ExamineLayers.Interactive,
        bool interactive = true, float size = 0.3f, Transform? parent = null)
    {
        SceneObject target = World.CreateObject(name, parent);
        target.SetActive(false);
        target.Tag = tag;
        target.Layer = layer;
        target.Transform.Position = at;
        target.AddComponent<BoxCollider>().size = new Vector3(size);
        target.AddComponent<MeshRenderer>();
        if (interactive)
        {
            target.AddComponent<ORV_InteractObject>();
        }
        return target;
    }

    /// <summary>A point straight ahead of the eye, <paramref name="distance"/> away.</summary>
    public static Vector3 Ahead(float distance) => Eye + new Vector3(0f, 0f, distance);

    /// <summary>Turns the raycaster toward a point (the camera stays: the player's look owns it).</summary>
    public void AimAt(Vector3 point) =>
        Raycaster.Transform.Rotation = Transform.LookRotation(point - Raycaster.Transform.Parent!.Position, Vector3.UnitY);

    public void AimAtNothing() => AimAt(Eye + new Vector3(0f, 10f, 0.01f));

    public void Click() => Press(Vellmire.Engine.KeyCode.Mouse0);

    public void ExamineKey() => Press(Vellmire.Engine.KeyCode.Mouse1);

    /// <summary>Taps a key for one frame; a key tapped in two frames running counts once, as a held key does.</summary>
    public void Press(int key)
    {
        Keys.Tap(key);
        Frame();
    }

    public void Frame() => World.Step(1f / 60f);

    public void Run(double seconds)
    {
        double end = World.Time.GameTime + seconds;
        while (World.Time.GameTime < end - 1e-9)
        {
            Frame();
        }
    }

    public static AudioClip Clip(float seconds) =>
        new(new float[(int)(seconds * AudioSystem.SampleRate)], 1, AudioSystem.SampleRate);
}
