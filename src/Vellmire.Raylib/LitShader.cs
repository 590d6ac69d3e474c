using System.Numerics;
using Raylib_cs;
using Vellmire.Engine.Rendering;
using static Raylib_cs.Raylib;
using Material = Raylib_cs.Material;

namespace Vellmire.Raylib;

/// <summary>
/// The lit surface shader (GLSL 330): point, spot and directional lights per pixel, ambient light,
/// distance fog, emission and the main texture's offset and scale. Works in raylib's mirrored frame.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Lights of the whole view the shader holds; an object is lit by at most <see cref="MaxObjectLights"/> of them.</summary>
    public const int MaxSceneLights = 64;

    public const int MaxObjectLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 64
        #define MAX_OBJECT_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform int lightCount;
        uniform int lightIndex[MAX_OBJECT_LIGHTS];
        uniform int lightType[MAX_LIGHTS];
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec2 lightCone[MAX_LIGHTS];
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * baseColor;
            if (albedo.a < 0.01) discard;
            vec3 n = normalize(fragNormal);
            vec3 toView = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int j = 0; j < MAX_OBJECT_LIGHTS; j++)
            {
                if (j >= lightCount) break;
                int i = lightIndex[j];
                vec3 l;
                float reach = 1.0;
                if (lightType[i] == 1)
                {
                    l = -lightDirection[i];
                }
                else
                {
                    vec3 d = lightPosition[i] - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float t = clamp(1.0 - dist / lightRange[i], 0.0, 1.0);
                    reach = t * t;
                    if (lightType[i] == 0)
                    {
                        reach *= smoothstep(lightCone[i].x, lightCone[i].y, dot(-l, lightDirection[i]));
                    }
                }
                float facing = dot(n, l);
                if (facing <= 0.0) continue;
                diffuse += lightColor[i] * facing * reach;
                vec3 h = normalize(l + toView);
                specular += lightColor[i] * pow(max(dot(n, h), 0.0), 32.0) * 0.12 * reach;
            }
            vec3 color = albedo.rgb * diffuse + specular + emission;
            if (fogMode > 0)
            {
                float dist = length(viewPos - fragPosition);
                float visible;
                if (fogMode == 1) visible = (fogParams.z - dist) / max(fogParams.z - fogParams.y, 0.0001);
                else if (fogMode == 2) visible = exp(-fogParams.x * dist);
                else visible = exp(-(fogParams.x * dist) * (fogParams.x * dist));
                color = mix(fogColor, color, clamp(visible, 0.0, 1.0));
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly Material material;
    private readonly int baseColorLoc;
    private readonly int emissionLoc;
    private readonly int texTransformLoc;
    private readonly int ambientLoc;
    private readonly int viewPosLoc;
    private readonly int fogModeLoc;
    private readonly int fogColorLoc;
    private readonly int fogParamsLoc;
    private readonly int lightCountLoc;
    private readonly int lightIndexLoc;
    private readonly int lightTypeLoc;
    private readonly int lightPositionLoc;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int lightRangeLoc;
    private readonly int lightConeLoc;
    private readonly int[] types = new int[MaxSceneLights];
    private readonly Vector3[] positions = new Vector3[MaxSceneLights];
    private readonly Vector3[] directions = new Vector3[MaxSceneLights];
    private readonly Vector3[] colors = new Vector3[MaxSceneLights];
    private readonly float[] ranges = new float[MaxSceneLights];
    private readonly Vector2[] cones = new Vector2[MaxSceneLights];
    private readonly Dictionary<Light, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly int[] objectLights = new int[MaxObjectLights];
    private readonly int[] uploadedObjectLights = new int[MaxObjectLights];
    private int uploadedObjectLightCount = -1;
    private (Vector4 Color, Vector3 Glow, Vector4 TexTransform)? uploadedSurface;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("the lit shader did not compile; see the raylib log above");
        }
        viewPosLoc = GetShaderLocation(Shader, "viewPos");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = viewPosLoc;
        baseColorLoc = GetShaderLocation(Shader, "baseColor");
        emissionLoc = GetShaderLocation(Shader, "emission");
        texTransformLoc = GetShaderLocation(Shader, "texTransform");
        ambientLoc = GetShaderLocation(Shader, "ambient");
        fogModeLoc = GetShaderLocation(Shader, "fogMode");
        fogColorLoc = GetShaderLocation(Shader, "fogColor");
        fogParamsLoc = GetShaderLocation(Shader, "fogParams");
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

    /// <summary>The raylib material every mesh is drawn with; its albedo texture is set per draw.</summary>
    public Material Material => material;

    /// <summary>
    /// What stays the same for a whole camera, in raylib's frame: the eye, ambient light, fog and every
    /// light of the scene (the first <see cref="MaxSceneLights"/>).
    /// </summary>
    public void SetView(Vector3 eyeMirrored, RenderSettings? settings, IReadOnlyList<Light> sceneLights)
    {
        SetShaderValue(Shader, viewPosLoc, eyeMirrored, ShaderUniformDataType.Vec3);
        Vector3 ambient = settings is null ? new Vector3(0.2f) : RaylibMath.Rgb(settings.ambientLight);
        SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        int mode = settings is { fog: true } ? (int)settings.fogMode : 0;
        SetShaderValue(Shader, fogModeLoc, mode, ShaderUniformDataType.Int);
        if (settings is not null)
        {
            SetShaderValue(Shader, fogColorLoc, RaylibMath.Rgb(settings.fogColor), ShaderUniformDataType.Vec3);
            var parameters = new Vector3(settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance);
            SetShaderValue(Shader, fogParamsLoc, parameters, ShaderUniformDataType.Vec3);
        }
        UploadLights(sceneLights);
    }

    /// <summary>One object's surface and the lights (of the view's) it is lit by; unchanged values are not sent again.</summary>
    public void SetSurface(Engine.Rendering.Material? surface, Texture2D texture, IReadOnlyList<Light> lights)
    {
        Vector4 color = surface?.color ?? new Vector4(0.8f, 0.8f, 0.8f, 1f);
        Vector3 glow = surface is { EmissionEnabled: true } ? RaylibMath.Rgb(surface.emissionColor) : Vector3.Zero;
        Vector2 scale = surface?.mainTextureScale ?? Vector2.One;
        Vector2 offset = surface?.mainTextureOffset ?? Vector2.Zero;
        var values = (color, glow, new Vector4(scale, offset.X, offset.Y));
        if (uploadedSurface != values)
        {
            SetShaderValue(Shader, baseColorLoc, values.color, ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, emissionLoc, values.glow, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, texTransformLoc, values.Item3, ShaderUniformDataType.Vec4);
            uploadedSurface = values;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

        int count = 0;
        foreach (Light light in lights)
        {
            if (count < MaxObjectLights && slots.TryGetValue(light, out int slot))
            {
                objectLights[count++] = slot;
            }
        }
        if (count == uploadedObjectLightCount && objectLights.AsSpan(0, count).SequenceEqual(uploadedObjectLights.AsSpan(0, count)))
        {
            return;
        }
        SetShaderValue(Shader, lightCountLoc, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            SetShaderValueV(Shader, lightIndexLoc, objectLights, ShaderUniformDataType.Int, count);
        }
        objectLights.AsSpan(0, count).CopyTo(uploadedObjectLights);
        uploadedObjectLightCount = count;
    }

    public void Dispose()
    {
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

    private void UploadLights(IReadOnlyList<Light> sceneLights)
    {
        slots.Clear();
        int count = 0;
        foreach (Light light in sceneLights)
        {
            if (count == MaxSceneLights)
            {
                break;
            }
            types[count] = (int)light.type;
            positions[count] = RaylibMath.Mirror(light.Transform.Position);
            directions[count] = RaylibMath.Mirror(light.Direction);
            colors[count] = RaylibMath.Rgb(light.color) * light.intensity;
            ranges[count] = MathF.Max(light.range, 0.0001f);
            float half = Math.Clamp(light.spotAngle, 1f, 179f) * MathF.PI / 360f;
            cones[count] = new Vector2(MathF.Cos(half), MathF.Cos(half * 0.8f));
            slots[light] = count++;
        }
        uploadedObjectLightCount = -1;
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
