/*
 * Holds two vertex stages and the one fragment stage either can be linked with, so their outputs
 * must keep the names and types the fragment stage reads. Both pass on world position, transformed
 * texture coordinates and a world normal. The single-mesh stage gets its normal matrix as a
 * uniform; the instanced one works out the inverse transpose per vertex, which keeps normals
 * perpendicular under uneven scaling, and applies mvp to a position already in world space.
 * LitShader finds uniforms by these names and sizes its arrays to match the two limits in the
 * fragment stage, so both sides must change together.
 */
namespace Vellmire.Raylib;

/// <summary>
/// GLSL 330 of the lit surface: per-pixel point, spot and directional lights (the view's lights are
/// uploaded once, each draw names up to eight of them by index), ambient light and light baked per draw,
/// distance fog, emission and the main texture's offset and scale.
/// </summary>
internal static class LitShaderSources
{
    /// <summary>The vertex stage for one mesh placed by the model matrix.</summary>
    public const string Vertex = """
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

    /// <summary>The vertex stage for many copies of a mesh in one draw, each placed by its own matrix.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Nearly clear texels are discarded first, so they write no depth. Light starts from ambient
    /// plus baked, and each named light adds to it. Type 1 has a direction and no falloff; the
    /// others fade as (1 - distance / range) squared, a quarter at half range, and type 0 also
    /// fades between its cone cosines. Surfaces facing away get neither diffuse nor highlight. Fog
    /// mode 1 is linear: start 10, end 30 and distance 15 leave 0.75 of the colour; mode 2 is
    /// exponential, higher ones exponential squared. Gamma comes last, so lighting and fog mix
    /// before it.
    /// </summary>
    public const string Fragment = """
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
        uniform vec3 baked;
        uniform vec3 viewPos;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform float gamma;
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
            vec3 diffuse = ambient + baked;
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
            finalColor = vec4(pow(max(color, vec3(0.0)), vec3(1.0 / gamma)), albedo.a);
        }
        """;
}
