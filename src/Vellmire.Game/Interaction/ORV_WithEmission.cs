using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Interaction;

/// <summary>Shows <see cref="raycasted_mat"/> on its object's renderer while the raycaster aims at it, <see cref="normal_mat"/> otherwise.</summary>
public sealed class ORV_WithEmission : Component
{
    public bool rayed;
    public Material? normal_mat;
    public Material? raycasted_mat;

    /// <summary>Scene data this component does not read.</summary>
    public SceneObject? rayedObj;

    private SceneObject? mesh;
    private ORV_RaycastManager? rayScript;

    protected override void Start()
    {
        mesh = SceneObject;
        rayScript = World.Find("Player")?.GetComponentInChildren<ORV_RaycastManager>();
    }

    protected override void Update()
    {
        MeshRenderer? renderer = mesh?.GetComponent<MeshRenderer>();
        bool aimedHere = rayScript != null && rayScript.raycasted_obj != null && rayScript.raycasted_obj == mesh;
        if (!aimedHere)
        {
            rayed = false;
        }
        if (renderer != null)
        {
            renderer.sharedMaterial = aimedHere && rayed ? raycasted_mat : normal_mat;
        }
    }
}
