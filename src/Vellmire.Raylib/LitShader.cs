/*
 * Compiles one lit shader program, looks up its uniforms once and feeds them in two tiers. SetView
 * sends what a camera shares and fills the light slots; SetSurface then sends what a draw needs
 * and names its lights by slot. SetView therefore has to come first, and the masks given to
 * SetSurface must be built from the same light list. Uniforms keep their values between draws,
 * which is what lets SetSurface skip those it sent last time. Dispose frees the program through
 * the material that holds it.
 */
using System.Numerics;
using Raylib_cs;
using Vellmire.Engine.Rendering;
using static Raylib_cs.Raylib;
using Material = Raylib_cs.Material;

namespace Vellmire.Raylib;

/// <summary>
/// One compiled program of the lit surface (for single meshes or for instanced copies) with its uniform
/// locations. Values that did not change since the last draw are not sent again. Works in raylib's
/// mirrored frame.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Lights of the whole view the shader holds; a draw is lit by at most <see cref="MaxObjectLights"/> of them.</summary>
    public const int MaxSceneLights = 64;

    public const int MaxObjectLights = 8;

    /// <summary>
    /// The struct is readonly, but Maps points to native memory, so a texture set there also shows
    /// in copies handed out by the Material property.
    /// </summary>
    private readonly Material material;
    private readonly int baseColorLoc;
    private readonly int emissionLoc;
    private readonly int texTransformLoc;
    private readonly int ambientLoc;
    private readonly int bakedLoc;
    private readonly int viewPosLoc;
    private readonly int fogModeLoc;
    private readonly int fogColorLoc;
    private readonly int fogParamsLoc;
    private readonly int gammaLoc;
    private readonly int lightCountLoc;
    private readonly int lightIndexLoc;
    private readonly int lightTypeLoc;
    private readonly int lightPositionLoc;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int lightRangeLoc;
    private readonly int lightConeLoc;
    /// <summary>
    /// This and the arrays below are parallel scratch buffers indexed by light slot, reused for
    /// each view to avoid allocating.
    /// </summary>
    private readonly int[] types = new int[MaxSceneLights];
    private readonly Vector3[] positions = new Vector3[MaxSceneLights];
    private readonly Vector3[] directions = new Vector3[MaxSceneLights];
    private readonly Vector3[] colors = new Vector3[MaxSceneLights];
    private readonly float[] ranges = new float[MaxSceneLights];
    private readonly Vector2[] cones = new Vector2[MaxSceneLights];
    private readonly int[] objectLights = new int[MaxObjectLights];
    /// <summary>
    /// All bits set stands for "nothing sent yet", so the first real mask is uploaded. A caller
    /// must not pass that value as a mask.
    /// </summary>
    private ulong uploadedLightMask = ulong.MaxValue;
    private (Vector4 Color, Vector3 Glow, Vector4 TexTransform, Vector3 Baked)? uploadedSurface;

    public LitShader(bool instanced)
    {
        // Both vertex stages feed the same fragment stage, so single and instanced draws are lit
        // alike.
        Shader = LoadShaderFromMemory(instanced ? LitShaderSources.InstancedVertex : LitShaderSources.Vertex, LitShaderSources.Fragment);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("the lit shader did not compile; see the raylib log above");
        }
        viewPosLoc = GetShaderLocation(Shader, "viewPos");
        // Locs is a native pointer, so writing through the copy returned by the Shader property
        // still reaches raylib's table.
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = viewPosLoc;
        if (instanced)
        {
            // DrawMeshInstanced takes the attribute for the per-copy matrices from this slot, so
            // it must hold an attribute location, not a uniform one.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        baseColorLoc = GetShaderLocation(Shader, "baseColor");
        emissionLoc = GetShaderLocation(Shader, "emission");
        texTransformLoc = GetShaderLocation(Shader, "texTransform");
        ambientLoc = GetShaderLocation(Shader, "ambient");
        bakedLoc = GetShaderLocation(Shader, "baked");
        fogModeLoc = GetShaderLocation(Shader, "fogMode");
        fogColorLoc = GetShaderLocation(Shader, "fogColor");
        fogParamsLoc = GetShaderLocation(Shader, "fogParams");
        gammaLoc = GetShaderLocation(Shader, "gamma");
        lightCountLoc = GetShaderLocation(Shader, "lightCount");
        lightIndexLoc = GetShaderLocation(Shader, "lightIndex");
        lightTypeLoc = GetShaderLocation(Shader, "lightType");
        lightPositionLoc = GetShaderLocation(Shader, "lightPosition");
        lightDirectionLoc = GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = GetShaderLocation(Shader, "lightColor");
        lightRangeLoc = GetShaderLocation(Shader, "lightRange");
        lightConeLoc = GetShaderLocation(Shader, "lightCone");
        material = LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The raylib material meshes are drawn with; its albedo texture is set per draw.</summary>
    public Material Material => material;

    /// <summary>
    /// What stays the same for a whole camera, in raylib's frame: the eye, ambient light, fog and the view's
    /// lights, whose positions in <paramref name="viewLights"/> are the slots draws name them by, and the
    /// picture's gamma.
    /// </summary>
    public void SetView(Vector3 eyeMirrored, RenderSettings? settings, IReadOnlyList<Light> viewLights, float gamma)
    {
        // The caller has already mirrored the eye, whereas light positions and directions are
        // mirrored in UploadLights.
        SetShaderValue(Shader, viewPosLoc, eyeMirrored, ShaderUniformDataType.Vec3);
        // The fragment stage raises colours to 1 / gamma; the floor keeps that finite, at most
        // 100.
        SetShaderValue(Shader, gammaLoc, Math.Max(gamma, 0.01f), ShaderUniformDataType.Float);
        Vector3 ambient = settings is null ? new Vector3(0.2f) : RaylibMath.Rgb(settings.ambientLight);
        SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        // Mode 0 makes the fragment stage skip fog, so without settings the fog values below can
        // stay as last sent.
        int mode = settings is { fog: true } ? (int)settings.fogMode : 0;
        SetShaderValue(Shader, fogModeLoc, mode, ShaderUniformDataType.Int);
        if (settings is not null)
        {
            SetShaderValue(Shader, fogColorLoc, RaylibMath.Rgb(settings.fogColor), ShaderUniformDataType.Vec3);
            var parameters = new Vector3(settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance);
            SetShaderValue(Shader, fogParamsLoc, parameters, ShaderUniformDataType.Vec3);
        }
        UploadLights(viewLights);
    }

    /// <summary>A surface, the view-light slots (bit i for slot i) it is lit by per pixel and the light baked for it.</summary>
    public void SetSurface(Engine.Rendering.Material? surface, Texture2D texture, ulong lightMask, Vector3 baked)
    {
        Vector4 color = surface?.color ?? new Vector4(0.8f, 0.8f, 0.8f, 1f);
        Vector3 glow = surface is { EmissionEnabled: true } ? RaylibMath.Rgb(surface.emissionColor) : Vector3.Zero;
        Vector2 scale = surface?.mainTextureScale ?? Vector2.One;
        Vector2 offset = surface?.mainTextureOffset ?? Vector2.Zero;
        // Texture scale goes in xy and offset in zw: with scale 2 and offset 0.5, a coordinate of
        // 0.25 becomes 1.
        var values = (color, glow, new Vector4(scale, offset.X, offset.Y), baked);
        // The stored value is null before the first draw, which compares as unequal, so that draw
        // sends everything.
        if (uploadedSurface != values)
        {
            SetShaderValue(Shader, baseColorLoc, values.color, ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, emissionLoc, values.glow, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, texTransformLoc, values.Item3, ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, bakedLoc, values.baked, ShaderUniformDataType.Vec3);
            uploadedSurface = values;
        }
        // Set on each call, outside the comparison, because it only writes material memory; raylib
        // binds the texture when drawing.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (lightMask == uploadedLightMask)
        {
            return;
        }
        int count = 0;
        // Each step clears the lowest set bit. Mask 18 (binary 10010) gives slots 1 and 4 with a
        // count of 2; set bits after the eighth are left out.
        for (ulong bits = lightMask; bits != 0 && count < MaxObjectLights; bits &= bits - 1)
        {
            objectLights[count++] = System.Numerics.BitOperations.TrailingZeroCount(bits);
        }
        // Sent even when zero, otherwise the shader would go on using the previous draw's lights.
        SetShaderValue(Shader, lightCountLoc, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            SetShaderValueV(Shader, lightIndexLoc, objectLights, ShaderUniformDataType.Int, count);
        }
        uploadedLightMask = lightMask;
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads map textures other than raylib's default. Putting the
        // default back keeps it from freeing the last drawn texture, which this class does not
        // own. The same call unloads the shader.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        UnloadMaterial(material);
    }

    private void UploadLights(IReadOnlyList<Light> viewLights)
    {
        // Lights after the first 64 get no slot data.
        int count = Math.Min(viewLights.Count, MaxSceneLights);
        for (int i = 0; i < count; i++)
        {
            Light light = viewLights[i];
            types[i] = (int)light.type;
            positions[i] = RaylibMath.Mirror(light.Transform.Position);
            directions[i] = RaylibMath.Mirror(light.Direction);
            colors[i] = RaylibMath.Rgb(light.color) * light.intensity;
            // The shader divides distance by range, so zero must not reach it.
            ranges[i] = MathF.Max(light.range, 0.0001f);
            // Dividing by 360 turns the full angle in degrees into half of it in radians. An angle
            // of 60 gives 0.524, with an outer cosine of 0.866 and an inner one of 0.914, between
            // which the edge fades.
            float half = Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f;
            cones[i] = new Vector2(MathF.Cos(half), MathF.Cos(half * 0.8f));
        }
        // Slots may now name other lights, so an equal mask must be sent again. This comes before
        // the early return so that an empty view resets it too.
        uploadedLightMask = ulong.MaxValue;
        if (count == 0)
        {
            return;
        }
        SetShaderValueV(Shader, lightTypeLoc, types, ShaderUniformDataType.Int, count);
        SetShaderValueV(Shader, lightPositionLoc, positions, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, lightDirectionLoc, directions, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, lightColorLoc, colors, ShaderUniformDataType.Vec3, count);
        SetShaderValueV(Shader, lightRangeLoc, ranges, ShaderUniformDataType.Float, count);
        SetShaderValueV(Shader, lightConeLoc, cones, ShaderUniformDataType.Vec2, count);
    }
}
