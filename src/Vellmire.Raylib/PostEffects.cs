/*
 * Filters the drawn view in place by drawing full-size quads between the targets of a
 * SceneTargets. Blur goes from View to Scratch along x and back along y with one shader, while
 * MotionBlur blends View into History and copies the mix back. Blend state applies when raylib
 * submits its batch, not when a quad is queued, so the batch is flushed on both sides of each
 * blend change.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib;

/// <summary>Full-view passes over the drawn 3D view: a two-pass Gaussian blur and motion trails.</summary>
internal sealed class PostEffects : IDisposable
{
    private const string QuadVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Takes 2 * taps + 1 samples along stepUv and divides by the summed weights, which keeps the
    /// brightness. With taps 2, sigma is 1 and the weights run about 0.14, 0.61, 1, 0.61, 0.14. The
    /// fixed loop caps taps at 8.
    /// </summary>
    private const string BlurSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 stepUv;
        uniform int taps;
        void main()
        {
            float sigma = max(float(taps) / 2.0, 0.5);
            vec4 sum = vec4(0.0);
            float total = 0.0;
            for (int i = -8; i <= 8; i++)
            {
                if (i < -taps || i > taps) continue;
                float w = exp(-float(i * i) / (2.0 * sigma * sigma));
                sum += texture(texture0, fragTexCoord + stepUv * float(i)) * w;
                total += w;
            }
            finalColor = sum / total;
        }
        """;

    private readonly Shader blur;
    private readonly int stepLoc;
    private readonly int tapsLoc;

    public PostEffects()
    {
        blur = LoadShaderFromMemory(QuadVertexSource, BlurSource);
        if (!IsShaderValid(blur))
        {
            throw new InvalidOperationException("the blur shader did not compile; see the raylib log above");
        }
        stepLoc = GetShaderLocation(blur, "stepUv");
        tapsLoc = GetShaderLocation(blur, "taps");
    }

    /// <summary>Blurs the view by a radius given in pixels of a 720-line view; detail 0 to 2 sets the samples.</summary>
    public void Blur(SceneTargets targets, float radius720, int detail)
    {
        // Scaling by height keeps the look the same at each resolution: radius 6 becomes 9 pixels
        // at 1080 lines.
        float radius = MathF.Max(0f, radius720) * targets.Height / 720f;
        if (radius <= 0f)
        {
            return;
        }
        int taps = detail switch { <= 0 => 2, 1 => 4, _ => 6 };
        // The outermost sample lands on the radius: 9 pixels at detail 1 gives 4 taps, 2.25 pixels
        // apart.
        float step = radius / taps;
        SetShaderValue(blur, tapsLoc, taps, ShaderUniformDataType.Int);
        // A target can't be sampled while it is drawn to, so the first pass fills Scratch and the
        // second ends in View.
        Pass(targets.View, targets.Scratch, targets, new Vector2(step / targets.Width, 0f));
        Pass(targets.Scratch, targets.View, targets, new Vector2(0f, step / targets.Height));
    }

    /// <summary>Mixes the view into the trail history, keeping <paramref name="amount"/> of the old frames, and shows the result.</summary>
    public void MotionBlur(SceneTargets targets, float amount)
    {
        // Without usable history the view seeds it and stays unchanged; blending would mix in
        // stale content.
        if (!targets.HistoryValid)
        {
            Copy(targets.View, targets.History, targets, Color.White, blend: false);
            targets.HistoryValid = true;
            return;
        }
        // The tint's alpha is the new frame's share: amount 0.8 gives 51 of 255, so an opaque view
        // adds a fifth and the history keeps four fifths.
        var keep = new Color(255, 255, 255, (int)MathF.Round((1f - amount) * 255f));
        Copy(targets.View, targets.History, targets, keep, blend: true);
        Copy(targets.History, targets.View, targets, Color.White, blend: false);
    }

    /// <summary>Draws one target into another (or, with <paramref name="to"/> null, onto the screen) upright.</summary>
    public static void Copy(RenderTexture2D from, RenderTexture2D? to, SceneTargets targets, Color tint, bool blend, Rectangle? onScreen = null)
    {
        if (to is { } target)
        {
            BeginTextureMode(target);
        }
        if (!blend)
        {
            // Submits quads queued earlier while blending is still on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Rectangle destination = onScreen ?? new Rectangle(0, 0, targets.Width, targets.Height);
        // Render textures are stored bottom row first; the negative source height flips them
        // upright.
        DrawTexturePro(from.Texture, new Rectangle(0, 0, targets.Width, -targets.Height), destination, Vector2.Zero, 0f, tint);
        // The quad must be submitted before blending returns or the texture mode ends.
        Rlgl.DrawRenderBatchActive();
        if (!blend)
        {
            Rlgl.EnableColorBlend();
        }
        if (to is not null)
        {
            EndTextureMode();
        }
    }

    public void Dispose() => UnloadShader(blur);

    private void Pass(RenderTexture2D from, RenderTexture2D to, SceneTargets targets, Vector2 stepUv)
    {
        SetShaderValue(blur, stepLoc, stepUv, ShaderUniformDataType.Vec2);
        BeginTextureMode(to);
        BeginShaderMode(blur);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(from.Texture, new Rectangle(0, 0, targets.Width, -targets.Height), new Rectangle(0, 0, targets.Width, targets.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndShaderMode();
        EndTextureMode();
    }
}
