/*
 * Builds the warning panel in Awake and refills its texts and switch on enable, so they follow the
 * current language and setting. Abrir stores a callback and activates the object, and OnEnable
 * then opens the modal on it. The continue button runs Terminar, which hides the object and runs
 * the callback, while OnDisable releases the modal. The setting itself lives in Comodidad, which
 * the switch reads from and writes to.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The first start's warning about flashing lights, with the "reduce flashing" switch on it and a
/// button to go on.
/// </summary>
public sealed class AvisoDestellos : Component
{
    private const int TituloFila = 210;
    private const int AvisoFila = 211;
    private const int InterruptorFila = 206;
    private const int SeguirFila = 209;

    public AudioMENU? Audio;

    private Text? titulo;
    private Text? aviso;
    private Text? etiqueta;
    private Text? seguir;
    private Toggle? interruptor;
    private Action? alTerminar;
    private readonly PantallaModal modal = new();

    /// <summary>The "reduce flashing" switch (tests drive it).</summary>
    public Toggle? Interruptor => interruptor;

    protected override void Awake()
    {
        MenuUi.Box(GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>(), new Vector4(0f, 0f, 0f, 1f), takesHits: true);
        RectTransform panel = MenuUi.Element(Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(900f, 440f), Vector2.Zero);
        MenuUi.Frame(panel);
        titulo = MenuUi.Label(MenuUi.Top(panel.Transform, "Heading", new Vector2(840f, 48f), 20f), 30, TextAnchor.MiddleCenter, new Vector4(0.9f, 0.25f, 0.2f, 1f));
        aviso = MenuUi.Label(MenuUi.Top(panel.Transform, "Warning", new Vector2(860f, 150f), 80f), 21, TextAnchor.MiddleCenter, MenuUi.Ink);
        RectTransform fila = MenuUi.Top(panel.Transform, "Reduce flashing", new Vector2(520f, 44f), 262f);
        etiqueta = MenuUi.Label(
            MenuUi.Element(fila.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(-60f, 0f), Vector2.Zero),
            22, TextAnchor.MiddleLeft, MenuUi.Ink);
        RectTransform caja = MenuUi.Element(fila.Transform, "Toggle", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(34f, 34f), Vector2.Zero);
        interruptor = MenuUi.CheckBox(caja, Audio);
        interruptor.ValueChanged += on =>
        {
            // Stores and sounds only a real change: when OnEnable sets the switch to the value
            // Comodidad already has, this handler does nothing, even if SetIsOn raises the event.
            if (on != Comodidad.MenosDestellos)
            {
                Comodidad.CambiarMenosDestellos(World, on);
                Audio?.Switch();
            }
        };
        (_, seguir) = MenuUi.KeyButton(MenuUi.Top(panel.Transform, "Continue", new Vector2(240f, 50f), 354f), Audio, Terminar);
        // Comes last, when the whole panel is already in place under Transform.
        MenuUi.MirrorIfArabic(Transform);
    }

    /// <summary>Shows the warning; <paramref name="terminado"/> runs when the player goes on.</summary>
    public void Abrir(Action? terminado)
    {
        // Stored before activation, so the callback is in place by the time the button can be
        // used.
        alTerminar = terminado;
        SceneObject.SetActive(true);
    }

    protected override void OnDisable() => modal.Soltar();

    protected override void OnEnable()
    {
        modal.Abrir(SceneObject);
        TextosMenu.Poner(titulo, TituloFila);
        TextosMenu.Poner(aviso, AvisoFila);
        TextosMenu.Poner(etiqueta, InterruptorFila);
        TextosMenu.Poner(seguir, SeguirFila);
        interruptor?.SetIsOn(Comodidad.MenosDestellos);
    }

    public void Terminar()
    {
        SceneObject.SetActive(false);
        // The callback is taken out and cleared before it runs, so a second call to Terminar does
        // not repeat it, and a callback that calls Abrir again keeps the new one it passes.
        Action? terminado = alTerminar;
        alTerminar = null;
        terminado?.Invoke();
    }
}
