/*
 * Holds the values a surface is drawn with, reachable as public fields or through string property
 * names. The named accessors read and write those same fields, so both routes agree. Texture names
 * are checked by RequireTexture and colour names by a switch; a name of the wrong kind throws
 * ArgumentException. Keywords are a separate set of free strings, of which only the emission one
 * has a meaning here.
 */
using System.Numerics;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Rendering;

/// <summary>
/// How a surface is drawn: base colour, main texture ("_MainTex") with its offset and scale, emission.
/// Renderers share a material asset by name; <see cref="MeshRenderer.material"/> makes a private copy.
/// </summary>
public sealed class Material : Asset
{
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string EmissionKeyword = "_EMISSION";

    /// <summary>
    /// The initializer runs before either constructor body, so a new material starts with emission
    /// on; the copy constructor then replaces the whole set.
    /// </summary>
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal) { EmissionKeyword };

    public Vector4 color = Vector4.One;

    public Texture? mainTexture;

    public Vector2 mainTextureOffset = Vector2.Zero;

    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Light the surface gives off itself; drawn while the "_EMISSION" keyword is on (it is from creation).</summary>
    public Vector4 emissionColor = new(0f, 0f, 0f, 1f);

    public Material()
    {
    }

    /// <summary>A copy of <paramref name="source"/> that can change without touching the original.</summary>
    public Material(Material source)
    {
        color = source.color;
        // Only the reference is copied: both materials show the same Texture object, so rewriting
        // its pixels changes both.
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        emissionColor = source.emissionColor;
        // A new set keeps later keyword changes apart. Replacing the initial set, rather than
        // adding to it, keeps emission off in the copy when the source had it off.
        keywords = new HashSet<string>(source.keywords, StringComparer.Ordinal);
        Name = $"{source.Name} (Instance)";
    }

    public bool EmissionEnabled => keywords.Contains(EmissionKeyword);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>
    /// True for colour names as well, so it does not promise that the texture accessors accept the
    /// name: "_Color" passes here but throws in SetTexture.
    /// </summary>
    public bool HasProperty(string property) =>
        property is MainTextureProperty or ColorProperty or EmissionColorProperty;

    public void SetTextureOffset(string property, Vector2 offset)
    {
        RequireTexture(property);
        mainTextureOffset = offset;
    }

    public void SetTextureScale(string property, Vector2 scale)
    {
        RequireTexture(property);
        mainTextureScale = scale;
    }

    public Vector2 GetTextureOffset(string property)
    {
        RequireTexture(property);
        return mainTextureOffset;
    }

    public Vector2 GetTextureScale(string property)
    {
        RequireTexture(property);
        return mainTextureScale;
    }

    /// <summary>
    /// Null clears the texture; offset and scale keep their values for the next one.
    /// </summary>
    public void SetTexture(string property, Texture? texture)
    {
        RequireTexture(property);
        mainTexture = texture;
    }

    public void SetColor(string property, Vector4 value)
    {
        switch (property)
        {
            case ColorProperty:
                color = value;
                break;
            case EmissionColorProperty:
                emissionColor = value;
                break;
            default:
                throw new ArgumentException($"material has no colour '{property}'", nameof(property));
        }
    }

    public Vector4 GetColor(string property) => property switch
    {
        ColorProperty => color,
        EmissionColorProperty => emissionColor,
        _ => throw new ArgumentException($"material has no colour '{property}'", nameof(property)),
    };

    /// <summary>
    /// Called before each named texture access, so a wrong name throws with the material unchanged.
    /// The match is case-sensitive.
    /// </summary>
    private static void RequireTexture(string property)
    {
        if (property != MainTextureProperty)
        {
            throw new ArgumentException($"material has no texture '{property}'", nameof(property));
        }
    }
}
