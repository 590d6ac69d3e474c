/*
 * Moves an object between its home in the scene and the examine anchor. Start prepares this only
 * when Examined is already set: it finds the anchor and creates the holder in padre, and without
 * these IrExamine and SalirExamine return at once. The raycaster calls those two methods, and
 * itself handles the player's control, the blur and the viewer.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Interaction;

/// <summary>
/// Something the raycaster can aim at. With <see cref="Examined"/> set it can be taken up to the "Examine"
/// anchor and put back: on its first frame it moves under a holder, "Parent_" + its name, that keeps its home.
/// </summary>
public sealed class ORV_InteractObject : Component
{
    public bool Examined;
    public bool Interactable = true;
    public SceneObject? ExaminableObject;
    public float escala = 1f;
    public float intensityLight = 2f;
    public bool examineUnaVez;
    public AudioClip? cojer;
    public AudioClip? dejar;
    public EventHook EventoExamine = new();
    public EventHook salirExamine = new();
    public float tiempoParaActivar;
    public EventHook EventoActivarExamineDespues = new();

    private SceneObject? padre;
    private SceneObject? examine;
    private SceneObject? lightExamine;
    /// <summary>
    /// Turned false by the first examine when examineUnaVez is set; after that neither
    /// EventoExamine nor the delayed hook is started from here.
    /// </summary>
    private bool evento = true;

    public void IrExamine()
    {
        if (examine == null)
        {
            return;
        }
        // Hidden until the viewer's first Update with a target has turned the object to face it
        // and switched the renderer on again.
        SetRendererOn(false);
        Transform.Position = examine.Transform.Position;
        Transform.Rotation = examine.Transform.Rotation;
        Transform.LocalScale = new Vector3(escala);
        Transform.SetParent(examine.Transform, keepWorld: true);
        ExamineLayers.SetTree(SceneObject, ExamineLayers.Examined);
        if (evento)
        {
            EventoExamine.Invoke();
            Invoke(nameof(EventoDespues), tiempoParaActivar);
            if (examineUnaVez)
            {
                evento = false;
            }
        }
        // The raycaster enables the viewer only after this call, so the light may still be
        // inactive and the search has to include inactive objects.
        Light? light = lightExamine?.GetComponent<ORV_ExamineRotation>()?.lightExamine?.GetComponentInChildren<Light>(includeInactive: true);
        if (light != null)
        {
            light.intensity = intensityLight;
        }
        PlayerAudio()?.PlayOneShot(cojer);
    }

    public void SalirExamine()
    {
        if (padre == null)
        {
            return;
        }
        Transform.Position = padre.Transform.Position;
        Transform.Rotation = padre.Transform.Rotation;
        Transform.SetParent(padre.Transform, keepWorld: true);
        // The holder carries the original scale, so one restores the size whatever escala was: an
        // object of scale 2 has a holder of scale 2, and 2 x 1 is 2 again.
        Transform.LocalScale = Vector3.One;
        ExamineLayers.SetTree(SceneObject, ExamineLayers.Interactive);
        PlayerAudio()?.PlayOneShot(dejar);
        salirExamine.Invoke();
    }

    protected override void Start()
    {
        if (!Examined)
        {
            return;
        }
        SceneObject.Layer = ExamineLayers.Interactive;
        ExaminableObject = SceneObject;
        examine = World.Find("Examine");
        // Created under the object's own parent, so the home follows that parent if it moves.
        padre = World.CreateObject("Parent_" + Name, Transform.Parent);
        padre.Transform.Position = Transform.Position;
        padre.Transform.Rotation = Transform.Rotation;
        padre.Transform.LocalScale = Transform.LocalScale;
        Transform.SetParent(padre.Transform, keepWorld: true);
        lightExamine = World.Find("ExamineObjectCamera");
    }

    private void EventoDespues() => EventoActivarExamineDespues.Invoke();

    private void SetRendererOn(bool on)
    {
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Enabled = on;
        }
    }

    private static AudioSource? PlayerAudio() => GM.gm == null ? null : GM.gm.audioPlayer;
}
