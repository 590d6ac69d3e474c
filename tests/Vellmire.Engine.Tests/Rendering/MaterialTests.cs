/*
 * Checks how renderers share materials and when they get their own, and which property names a
 * material accepts. Reading sharedMaterial hands out the common instance, while the first read of
 * material swaps in a private copy for that renderer. The sharing tests take their material from
 * the catalog built by WorldWithSheet, and the others create one directly.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Tests.Rendering;

public class MaterialTests
{
    private static World WorldWithSheet()
    {
        var catalog = new AssetCatalog();
        // Red, so that a later change to white on a copy can be told apart from the shared
        // material.
        catalog.Register("mat/sheet", _ => new Material { color = new Vector4(1f, 0f, 0f, 1f) });
        return new World(new WorldOptions { Assets = catalog });
    }

    [Fact]
    public void Renderers_naming_the_same_material_share_it_so_one_texture_offset_moves_both()
    {
        World world = WorldWithSheet();
        MeshRenderer a = world.CreateObject("a").AddComponent<MeshRenderer>();
        MeshRenderer b = world.CreateObject("b").AddComponent<MeshRenderer>();
        // Two separate lookups must return the same instance, or the offset set through one
        // renderer would not reach the other.
        a.sharedMaterial = world.Assets.Get<Material>("mat/sheet");
        b.sharedMaterial = world.Assets.Get<Material>("mat/sheet");

        a.sharedMaterial.SetTextureOffset(Material.MainTextureProperty, new Vector2(0.5f, 0.25f));
        a.sharedMaterial.SetTextureScale(Material.MainTextureProperty, new Vector2(0.5f, 0.5f));

        Assert.Same(a.sharedMaterial, b.sharedMaterial);
        Assert.Equal(new Vector2(0.5f, 0.25f), b.sharedMaterial!.mainTextureOffset);
        // The literal name, where the set used the constant, also pins the constant's text.
        Assert.Equal(new Vector2(0.5f, 0.5f), b.sharedMaterial.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void The_first_use_of_material_gives_the_renderer_its_own_copy_and_later_uses_keep_it()
    {
        World world = WorldWithSheet();
        MeshRenderer a = world.CreateObject("a").AddComponent<MeshRenderer>();
        MeshRenderer b = world.CreateObject("b").AddComponent<MeshRenderer>();
        Material shared = world.Assets.Get<Material>("mat/sheet");
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // This read makes the copy and installs it as the renderer's shared material too, so both
        // properties return it from now on.
        Material own = a.material!;
        own.color = Vector4.One;
        own.DisableKeyword(Material.EmissionKeyword);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), b.sharedMaterial!.color);
        // Keywords belong to the copy as well: switching emission off there leaves it on in the
        // shared material.
        Assert.True(shared.EmissionEnabled);
        Assert.Equal("mat/sheet (Instance)", own.Name);
    }

    [Fact]
    public void Assigning_a_material_makes_it_the_renderers_own_without_another_copy()
    {
        var world = new World();
        MeshRenderer r = world.CreateObject("r").AddComponent<MeshRenderer>();
        var lit = new Material();

        // An assigned material already counts as the renderer's own, so the read below must not
        // copy it.
        r.material = lit;

        Assert.Same(lit, r.material);
    }

    /// <summary>
    /// The second name differs from the accepted "_MainTex" only in case, so matching must be
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("_BumpMap")]
    [InlineData("_maintex")]
    public void Texture_properties_other_than_the_main_texture_are_refused(string property)
    {
        var material = new Material();

        Assert.Throws<ArgumentException>(() => material.SetTextureOffset(property, Vector2.One));
    }

    [Fact]
    public void Colours_are_set_by_property_name()
    {
        var material = new Material();

        material.SetColor(Material.EmissionColorProperty, new Vector4(0.2f, 0.3f, 0.4f, 1f));
        material.SetColor(Material.ColorProperty, new Vector4(0.5f));

        Assert.Equal(new Vector4(0.2f, 0.3f, 0.4f, 1f), material.emissionColor);
        Assert.Equal(new Vector4(0.5f), material.GetColor("_Color"));
        // An unknown name throws instead of being silently ignored.
        Assert.Throws<ArgumentException>(() => material.SetColor("_Tint", Vector4.One));
    }
}
