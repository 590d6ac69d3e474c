/*
 * Builds the accessibility panel once in Awake from the option list, then reuses those controls
 * every time the object is activated. OnEnable takes the modal, copies the current settings into
 * the controls and writes the texts; Update rewrites the texts when the language changes while the
 * screen is shown. Edits travel the other way, from a control's ValueChanged handler to the
 * option's Cambiar. Opening and closing are just SetActive calls, so the enable and disable
 * callbacks do the real work. The list of rows links these steps: Awake fills it and the refresh
 * methods walk it.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The accessibility screen, opened over the settings screen: one row per entry of
/// <see cref="OpcionesAccesibilidad.Todas"/> (slider, switch or button), in the current language, and a
/// back button. Every change applies and is stored at once. When the settings screen closes under it,
/// it closes too, so the settings open on their own next time.
/// </summary>
public sealed class AccesibilidadMENU : Component
{
    private const int TituloFila = 200;
    private const int AtrasFila = 212;
    private const float AltoFilas = 520f;
    private const float AltoFilaMaximo = 46f;

    /// <summary>
    /// Set this before Awake, which hands its value to the controls as it builds them.
    /// </summary>
    public AudioMENU? Audio;

    /// <summary>The brightness screen the brightness row opens.</summary>
    public CalibracionBrillo? Brillo;

    /// <summary>
    /// Filled in Awake in the order of OpcionesAccesibilidad.Todas. Valor is null except on slider
    /// rows.
    /// </summary>
    private readonly List<(OpcionAccesible Opcion, Text Etiqueta, Selectable? Control, Text? Valor)> filas = new();
    private Text? titulo;
    private Text? atras;
    /// <summary>
    /// Starts at -1 and is set by MostrarTextos, so Update acts only when the language differs from
    /// the one last written.
    /// </summary>
    private int idiomaMostrado = -1;
    private readonly PantallaModal modal = new();

    /// <summary>The rows as built, in order, with their label and control (tests and the screenshots read them).</summary>
    public IReadOnlyList<(OpcionAccesible Opcion, Text Etiqueta, Selectable? Control, Text? Valor)> Filas => filas;

    protected override void Awake()
    {
        RectTransform panel = MenuUi.Element(Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(820f, 680f), Vector2.Zero);
        MenuUi.Frame(panel);
        titulo = MenuUi.Label(MenuUi.Top(panel.Transform, "Heading", new Vector2(760f, 48f), 18f), 32, TextAnchor.MiddleCenter, MenuUi.Ink);
        RectTransform lista = MenuUi.Element(panel.Transform, "Rows", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-80f, AltoFilas), new Vector2(0f, 80f));
        // Rows shrink once they no longer fit at full height: 11 rows keep 46 (506 in all), while
        // 12 get 520 / 12, about 43.3.
        float alto = Math.Min(AltoFilaMaximo, AltoFilas / Math.Max(1, OpcionesAccesibilidad.Todas.Count));
        for (int i = 0; i < OpcionesAccesibilidad.Todas.Count; i++)
        {
            filas.Add(Fila(lista.Transform, i, alto, OpcionesAccesibilidad.Todas[i]));
        }
        (_, atras) = MenuUi.KeyButton(MenuUi.Top(panel.Transform, "Back", new Vector2(240f, 50f), 612f), Audio, Cerrar, 24);
        // Comes last because the rows and the back button must already exist under this transform
        // to be mirrored.
        MenuUi.MirrorIfArabic(Transform);
    }

    protected override void OnEnable()
    {
        modal.Abrir(SceneObject);
        // Read again at each opening, since the controls outlive a closing and the settings may
        // have changed meanwhile.
        MostrarValores();
        MostrarTextos();
    }

    /// <summary>Hidden with the settings screen: closed for good, not left open under it.</summary>
    protected override void OnDisable()
    {
        modal.Soltar();
        // After Cerrar the object's own flag is already false and nothing is left to do. When a
        // parent was hidden the flag is still true, and clearing it keeps the screen from
        // returning with that parent.
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (GM.IdiomaID != idiomaMostrado)
        {
            MostrarTextos();
        }
    }

    public void Abrir() => SceneObject.SetActive(true);

    public void Cerrar() => SceneObject.SetActive(false);

    public void AbrirBrillo()
    {
        if (Brillo != null)
        {
            Brillo.Abrir();
        }
    }

    private (OpcionAccesible, Text, Selectable?, Text?) Fila(Transform lista, int indice, float alto, OpcionAccesible opcion)
    {
        // Row 2 at a height of 46 is offset by 92 and is 42 tall, which leaves a gap of 4 before
        // the next.
        RectTransform fila = MenuUi.Element(lista, $"Row {indice}", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, alto - 4f), new Vector2(0f, indice * alto));
        // A new kind of option needs an arm here, or Awake throws. If it holds a value it also
        // needs a case in MostrarValores, which passes over unmatched pairs silently.
        return opcion switch
        {
            OpcionBoton boton => FilaBoton(fila, boton),
            OpcionDeslizador deslizador => FilaDeslizador(fila, alto, deslizador),
            OpcionInterruptor interruptor => FilaInterruptor(fila, interruptor),
            _ => throw new InvalidOperationException($"no row for {opcion.GetType().Name}"),
        };
    }

    /// <summary>
    /// The option receives this screen when pressed, so it can call public methods such as
    /// AbrirBrillo.
    /// </summary>
    private (OpcionAccesible, Text, Selectable?, Text?) FilaBoton(RectTransform fila, OpcionBoton boton)
    {
        (Button control, Text etiqueta) = MenuUi.KeyButton(fila, Audio, () => boton.Pulsar(this));
        return (boton, etiqueta, control, null);
    }

    private (OpcionAccesible, Text, Selectable?, Text?) FilaDeslizador(RectTransform fila, float alto, OpcionDeslizador deslizador)
    {
        // Reserves 340 on the right: the slider's 240 plus its 96 inset take 336, and the value's
        // 84 fits inside that inset.
        Text etiqueta = Etiqueta(fila, 340f);
        RectTransform zona = MenuUi.Element(fila.Transform, "Slider", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(240f, 14f), new Vector2(-96f, 0f));
        Slider control = MenuUi.Slider(zona, Audio, deslizador.Minimo, deslizador.Maximo);
        RectTransform valorZona = MenuUi.Element(fila.Transform, "Value", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(84f, alto - 4f), Vector2.Zero);
        Text valor = MenuUi.Label(valorZona, 20, TextAnchor.MiddleRight, MenuUi.DimInk);
        control.ValueChanged += v =>
        {
            valor.text = deslizador.Mostrar(v);
            // A value equal to the stored setting only updates the number shown; it is not applied
            // or stored again.
            if (v != deslizador.Leer())
            {
                deslizador.Cambiar(World, v);
            }
        };
        return (deslizador, etiqueta, control, valor);
    }

    private (OpcionAccesible, Text, Selectable?, Text?) FilaInterruptor(RectTransform fila, OpcionInterruptor interruptor)
    {
        Text etiqueta = Etiqueta(fila, 80f);
        RectTransform caja = MenuUi.Element(fila.Transform, "Toggle", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(34f, 34f), Vector2.Zero);
        Toggle control = MenuUi.CheckBox(caja, Audio);
        control.ValueChanged += on =>
        {
            // The same comparison also keeps the switch sound for real changes.
            if (on != interruptor.Leer())
            {
                interruptor.Cambiar(World, on);
                Audio?.Switch();
            }
        };
        return (interruptor, etiqueta, control, null);
    }

    /// <summary>
    /// The label stretches across the row less the width given in control, which is kept free on
    /// the right.
    /// </summary>
    private static Text Etiqueta(RectTransform fila, float control) =>
        MenuUi.Label(
            MenuUi.Element(fila.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(-control, 0f), Vector2.Zero),
            22, TextAnchor.MiddleLeft, MenuUi.Ink);

    /// <summary>Sets every control from the current settings, without storing anything.</summary>
    private void MostrarValores()
    {
        foreach ((OpcionAccesible opcion, _, Selectable? control, Text? valor) in filas)
        {
            switch (opcion, control)
            {
                case (OpcionDeslizador d, Slider s):
                    s.SetValue(d.Leer());
                    if (valor != null)
                    {
                        // Taken from the slider rather than the option, so the number agrees with
                        // the handle.
                        valor.text = d.Mostrar(s.value);
                    }
                    break;
                // Button rows match neither case, having no value to show.
                case (OpcionInterruptor i, Toggle t):
                    t.SetIsOn(i.Leer());
                    break;
            }
        }
    }

    private void MostrarTextos()
    {
        // Recorded here so that a refresh from OnEnable also counts, and Update does not repeat
        // it.
        idiomaMostrado = GM.IdiomaID;
        TextosMenu.Poner(titulo, TituloFila);
        TextosMenu.Poner(atras, AtrasFila);
        foreach ((OpcionAccesible opcion, Text etiqueta, _, _) in filas)
        {
            TextosMenu.Poner(etiqueta, opcion.Fila);
        }
    }
}
