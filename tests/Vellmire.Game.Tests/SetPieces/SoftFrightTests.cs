/*
 * Measures how hard the picture scare ORV_Jumpscare2D hits with and without reduced flashing.
 * Watch sets Comodidad.MenosDestellos, builds the scare, enters its volume and returns the
 * picture's opacity over 60 frames with the loudest sample recorded. That setting is static, so
 * the class belongs to a test collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Scripting;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class SoftFrightTests
{
    private static readonly Vector3 Inside = new(0f, 1f, 5f);

    private readonly VolumeRig rig;
    private readonly Image picture;
    private readonly RecordingAudioSink heard = new();

    public SoftFrightTests()
    {
        // Reset before the world is built, so that nothing below starts from statics left by an
        // earlier test.
        GameStatics.Reset();
        rig = new VolumeRig();
        // Fright() never hands the picture to the scare, which has to find it by this object name.
        SceneObject sprite = rig.World.CreateObject(ORV_Jumpscare2D.SpriteObject);
        sprite.AddComponent<RectTransform>();
        picture = sprite.AddComponent<Image>();
        // Starts fully transparent, so the opacity read later is the scare's doing.
        picture.color = new Vector4(1f, 1f, 1f, 0f);
        rig.World.GetSystem<AudioSystem>().Output = heard;
    }

    private ORV_Jumpscare2D Fright()
    {
        var scare = rig.Volume<ORV_Jumpscare2D>(Inside, "Picture scare");
        scare.SceneObject.AddComponent<AudioSource>().playOnAwake = false;
        scare.jumpScareSprite = new Texture(1, 1, [255, 0, 0, 255]);
        scare.nullSprite = new Texture(1, 1, [0, 0, 0, 0]);
        scare.spriteColor = Vector4.One;
        scare.showFor = 2f;
        float[] loud = new float[48000];
        // One second at a constant 0.8 makes the peak independent of the moment at which the sound
        // is sampled.
        Array.Fill(loud, 0.8f);
        scare.JumpscareSound = new AudioClip(loud, 1, 48000);
        return scare;
    }

    /// <summary>The picture's opacity over the first second, and the loudest sample heard.</summary>
    private (List<float> Alpha, float Peak) Watch(bool reduce)
    {
        Comodidad.MenosDestellos = reduce;
        Fright();
        rig.Frame();
        rig.Enter(Inside);
        var alpha = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Frame();
            alpha.Add(picture.color.W);
        }
        return (alpha, heard.Samples.Max(MathF.Abs));
    }

    [Fact]
    public void As_made_the_picture_flashes_up_at_full_strength()
    {
        (List<float> alpha, float peak) = Watch(reduce: false);

        Assert.All(alpha, a => Assert.Equal(1f, a));
        Assert.True(peak > 0.2f, $"nothing was heard ({peak})");
    }

    /// <summary>
    /// The plain run comes first and on an instance of its own: both runs write the same static
    /// flag, and a shared sink would mix the two peaks.
    /// </summary>
    [Fact]
    public void Under_reduced_flashing_the_picture_fades_in_short_of_full_and_the_sound_is_six_decibels_down()
    {
        (List<float> plain, float loud) = new SoftFrightTests().Watch(reduce: false);
        (List<float> alpha, float peak) = Watch(reduce: true);

        Assert.True(alpha[0] < 0.1f, $"the picture starts at {alpha[0]}");
        Assert.True(alpha.Zip(alpha.Skip(1)).All(p => p.Second >= p.First), "the picture does not fade in steadily");
        Assert.InRange(alpha[^1], 0.5f, 0.9f);
        // Six decibels down is about half the amplitude, so a plain peak of 0.6 would become about
        // 0.3. Comparing two measured peaks keeps the mix's own gain out of the result.
        Assert.Equal(loud * Comodidad.SustoSuave, peak, 3);
        Assert.All(plain, a => Assert.Equal(1f, a));
    }
}
