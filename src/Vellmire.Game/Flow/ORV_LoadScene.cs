using System.Collections;
using System.Drawing;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>A volume that, once the player walks in, waits, fades the screen out and loads a scene by name.</summary>
public sealed class ORV_LoadScene : Component
{
    public string SceneName = string.Empty;
    public float secBeforeFade = 3f;
    public float fadeTime = 5f;
    public Texture? fadeTexture;

    private bool fadeIn;
    private float tempTime;
    private float time;

    /// <summary>The load is asked for once; a scene that fails to load is not rebuilt every frame.</summary>
    private bool cargado;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            StartRoutine(Fade());
        }
    }

    private IEnumerator Fade()
    {
        yield return Wait.Seconds(secBeforeFade);
        fadeIn = true;
    }

    protected override void Update()
    {
        if (fadeIn)
        {
            if (time < fadeTime)
            {
                time += Time.DeltaTime;
            }
            tempTime = fadeTime > 0f ? Math.Clamp(time / fadeTime, 0f, 1f) : 1f;
        }
        if (tempTime >= 1f && !cargado)
        {
            cargado = true;
            World.SceneManager.LoadScene(SceneName);
        }
    }

    protected override void OnGui(ImmediateGui gui)
    {
        if (fadeIn && fadeTexture is not null)
        {
            gui.DrawTexture(new RectangleF(0f, 0f, gui.ScreenWidth, gui.ScreenHeight), fadeTexture, new Vector4(1f, 1f, 1f, tempTime));
        }
    }
}
