using System.Globalization;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Menus;

/// <summary>
/// The rows of the accessibility screen, top to bottom. A new setting is one more entry here: a slider,
/// a switch or a button, with the menu text row of its label.
/// </summary>
public static class OpcionesAccesibilidad
{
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
    ];

    public static string Grados(float v) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v):0}°");

    public static string Porcentaje(float v) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v * 100f):0} %");

    public static string Decimal(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
