/*
 * Builds the fixed list of accessibility rows and the text helpers that format their values. Each
 * slider or switch row pairs a label row with delegates that read and change one setting, so
 * values are fetched when a row is read, not when the list is built. Volume rows come from one
 * factory, which reads through the current GM but writes through the world it is handed.
 */
using System.Globalization;
using Vellmire.Engine.Audio;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Menus;

/// <summary>
/// The rows of the accessibility screen, top to bottom. A new setting is one more entry here: a slider,
/// a switch or a button, with the menu text row of its label.
/// </summary>
public static class OpcionesAccesibilidad
{
    /// <summary>
    /// The captions switch reads as off while GM.gm is null, and the volume sliders then read as
    /// full, so reading these rows needs no running game.
    /// </summary>
    public static readonly IReadOnlyList<OpcionAccesible> Todas =
    [
        new OpcionBoton(201, static menu => menu.AbrirBrillo()),
        new OpcionDeslizador(
            202, Comodidad.CampoVisionMinimo, Comodidad.CampoVisionMaximo,
            static () => Comodidad.CampoVisionActual, Comodidad.CambiarCampoVision, static v => Grados(v)),
        new OpcionDeslizador(203, 0f, 1f, static () => Comodidad.Cabeceo, Comodidad.CambiarCabeceo, static v => Porcentaje(v)),
        new OpcionDeslizador(204, 0f, 1f, static () => Comodidad.Sacudida, Comodidad.CambiarSacudida, static v => Porcentaje(v)),
        new OpcionInterruptor(205, static () => Comodidad.MenosMovimiento, Comodidad.CambiarMenosMovimiento),
        new OpcionInterruptor(206, static () => Comodidad.MenosDestellos, Comodidad.CambiarMenosDestellos),
        new OpcionInterruptor(207, static () => Comodidad.ModoHistoria, Comodidad.CambiarModoHistoria),
        Canal(240, SoundChannel.Music),
        Canal(241, SoundChannel.Effects),
        Canal(242, SoundChannel.Voices),
        Canal(243, SoundChannel.Ambience),
        new OpcionInterruptor(244, static () => GM.gm != null && SoundCaptions.IsOn(GM.gm.World.Preferences), static (world, on) => SoundCaptions.Set(world.Preferences, on)),
    ];

    /// <summary>
    /// Rounds as the volume setter does, so the text matches the stored integer; halves go to the
    /// even number, so 72.5 gives "72".
    /// </summary>
    public static string Volumen(float v) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v):0}");

    /// <summary>A volume channel's slider, 0 to 100, heard at once and kept at each change.</summary>
    private static OpcionDeslizador Canal(int fila, SoundChannel canal) => new(
        fila, 0f, VolumeChannels.Full,
        () => GM.gm != null ? VolumeChannels.Get(GM.gm.World.Preferences, canal) : VolumeChannels.Full,
        (world, v) => VolumeChannels.Set(world.Preferences, world.GetSystem<AudioSystem>().Mixer, canal, (int)MathF.Round(v)),
        static v => Volumen(v));

    /// <summary>
    /// Whole degrees, for example 74.6 gives "75°".
    /// </summary>
    public static string Grados(float v) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v):0}°");

    /// <summary>
    /// Takes a fraction, not a percentage: 0.256 gives "26 %".
    /// </summary>
    public static string Porcentaje(float v) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v * 100f):0} %");

    /// <summary>
    /// The invariant culture keeps a point as the separator in every language: 0.5 gives "0.50".
    /// </summary>
    public static string Decimal(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
