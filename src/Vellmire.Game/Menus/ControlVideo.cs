using Vellmire.Engine;
using Vellmire.Engine.Video;

namespace Vellmire.Game.Menus;

/// <summary>
/// Hands the scene over once its video has ended: from 3 s after the first frame, a player that is not
/// playing counts as ended, <see cref="evento"/> is invoked and this object removes itself.
/// </summary>
public sealed class ControlVideo : Component
{
    public VideoPlayer? video;
    public EventHook evento = new();

    private bool activado;

    protected override void Start()
    {
        video = GetComponent<VideoPlayer>();
        Invoke(nameof(Activacion), 3f);
    }

    protected override void Update()
    {
        if (activado && (video == null || !video.IsPlaying))
        {
            evento.Invoke();
            Destroy(SceneObject);
        }
    }

    private void Activacion() => activado = true;
}
