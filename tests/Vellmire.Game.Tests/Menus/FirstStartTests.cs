/*
 * Follows the screens of a first start, the flash warning and then the brightness, through the
 * real scenes. Each test builds a ContentWorld whose preferences decide whether the screens
 * appear, acts on them and reads back visibility, gamma or stored values. The first-start key is
 * what marks them as passed.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public class FirstStartTests
{
    [Fact]
    public void The_first_start_holds_the_intro_for_the_warning_then_the_brightness_and_plays_it_after()
    {
        var intro = new ContentWorld(0);
        // Eight seconds without an answer: the intro must still be waiting, so the headphones
        // screen has not appeared.
        intro.Run(8);

        Assert.True(intro.Active("CanvasMENU/AVISO_DESTELLOS"));
        Assert.False(intro.Active("CanvasMENU/AURICULARES"));
        Assert.True(intro.World.Input.CursorVisible);
        intro.Get<AvisoDestellos>("CanvasMENU/AVISO_DESTELLOS").Interruptor!.SetIsOn(true);
        intro.Click("CanvasMENU/AVISO_DESTELLOS/Panel/Continue");
        intro.Run(0.2);

        Assert.True(intro.Active("CanvasMENU/BRILLO"));
        intro.Get<CalibracionBrillo>("CanvasMENU/BRILLO").Deslizador!.SetValue(1.4f);
        // Checked without a step in between, so moving the slider has to apply the gamma at once.
        Assert.Equal(1.4f, intro.World.GetSystem<QualitySettings>().Gamma);
        intro.Click("CanvasMENU/BRILLO/Panel/Continue");
        intro.Run(6.2);

        Assert.False(intro.Active("CanvasMENU/BRILLO"));
        Assert.True(intro.Active("CanvasMENU/AURICULARES"));
        Assert.Equal(1, intro.Prefs.GetInt(Comodidad.PrimerInicioKey));
        Assert.Equal(1, intro.Prefs.GetInt(Comodidad.MenosDestellosKey));
        Assert.Equal(1.4f, intro.Prefs.GetFloat(Comodidad.BrilloKey));
    }

    [Fact]
    public void Once_passed_the_screens_never_show_again_and_the_brightness_is_applied_in_every_scene()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Comodidad.PrimerInicioKey, 1);
        prefs.SetFloat(Comodidad.BrilloKey, 1.6f);

        // Every scene gets a fresh world on the same preferences, so the brightness must be read
        // from the store in each of them.
        foreach (int scene in new[] { 0, 13, 1 })
        {
            var world = new ContentWorld(scene, prefs);
            world.Run(0.5);
            Assert.False(world.Active("CanvasMENU/AVISO_DESTELLOS"));
            Assert.Equal(1.6f, world.World.GetSystem<QualitySettings>().Gamma);
        }
    }

    [Fact]
    public void The_brightness_picture_follows_the_slider_through_the_shader_curve()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Comodidad.PrimerInicioKey, 1);
        var menu = new ContentWorld(13, prefs);
        menu.Run(0.5);
        CalibracionBrillo screen = menu.Get<CalibracionBrillo>("CanvasMENU/BRILLO");
        // Opened by hand, since the stored key keeps it from showing by itself; nothing needs to
        // follow, so the callback is empty.
        screen.Abrir(() => { });
        menu.Run(0.1);
        // Reads the first byte of the pixel in the middle row, a sixth of the way across, at four
        // bytes a pixel. In a 600 by 100 picture that is (50 * 600 + 100) * 4 = 120400.
        byte Faint() => screen.Imagen!.Pixels[((screen.Imagen.Height / 2) * screen.Imagen.Width + screen.Imagen.Width / 6) * 4];

        // Kept before the slider moves, because Faint reads the current picture each time.
        byte atOne = Faint();
        screen.Deslizador!.SetValue(2f);
        menu.Run(0.1);

        Assert.Equal((byte)MathF.Round(CalibracionBrillo.Marcas[0] * 255f), atOne);
        // The exponent is one over the brightness, so 2 gives 0.5, a square root: a mark of 0.04
        // would be drawn as 0.2.
        Assert.Equal((byte)MathF.Round(MathF.Pow(CalibracionBrillo.Marcas[0], 0.5f) * 255f), Faint());
        Assert.Equal(2f, Comodidad.Brillo);
    }
}
