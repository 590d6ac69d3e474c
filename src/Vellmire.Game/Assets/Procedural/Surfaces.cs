/*
 * Builds a new Material on each call, setting the colour, emission or texture values a look needs
 * and leaving its other properties at their defaults.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>The materials scenes are dressed in: plain paint, glowing parts and tiled textures.</summary>
public static class Surfaces
{
    public static Material Painted(Vector4 colour) => new() { color = colour };

    public static Material Glowing(Vector4 colour, Vector4 emission) => new() { color = colour, emissionColor = emission };

    /// <summary>
    /// The texture is looked up by name in the world's assets during the call.
    /// </summary>
    public static Material Textured(World world, string texture, Vector4 colour, Vector2 tiling) => new()
    {
        mainTexture = world.Assets.Get<Texture>(texture),
        color = colour,
        mainTextureScale = tiling,
    };

    /// <summary>
    /// One factor serves both axes: 2 becomes a scale of (2, 2).
    /// </summary>
    public static Material Textured(World world, string texture, Vector4 colour, float tilesPerMetre) =>
        Textured(world, texture, colour, new Vector2(tilesPerMetre, tilesPerMetre));
}
