using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The brightness screen: a reference picture of three marks on black (one meant to be barely visible,
/// one clearly visible, one nearly white) drawn with the chosen gamma, the instruction, a slider, a
/// button back to the usual value and one to go on. Shown once before the main menu on the first start
/// and from the accessibility screen. The slider changes the picture of the whole game at once.
/// </summary>
public sealed class CalibracionBrillo : Component
{
    private const int TituloFila = 201;
    private const int InstruccionFila = 208;
    private const int SeguirFila = 209;
    private const int PorDefectoFila = 213;
    private const int Ancho = 480;
    private const int Alto = 160;

    /// <summary>The marks' levels before the gamma: barely visible, clearly visible, nearly white.</summary>
    public static readonly float[] Marcas = [0.035f, 0.2f, 0.86f];

    public AudioMENU? Audio;

    /// <summary>The settings screen it was opened from; when that closes, this closes too.</summary>
    public SceneObject? AJUSTES;

    private readonly float[] referencia = new float[Ancho * Alto];
    private Texture? imagen;
    private Slider? deslizador;
    private Text? titulo;
    private Text? instruccion;
    private Text? valor;
    private Text? seguir;
    private Text? porDefecto;
    private float gammaDibujada = -1f;
    private Action? alTerminar;
    private readonly PantallaModal modal = new();

    /// <summary>The slider of the gamma (tests drive it).</summary>
    public Slider? Deslizador => deslizador;

    /// <summary>The reference picture as currently drawn.</summary>
    public Texture? Imagen => imagen;

    protected override void Awake()
    {
        MenuUi.Box(GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>(), new Vector4(0f, 0f, 0f, 1f), takesHits: true);
        RectTransform panel = MenuUi.Element(Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(900f, 600f), Vector2.Zero);
        MenuUi.Box(panel, new Vector4(0f, 0f, 0f, 1f), takesHits: true);
        titulo = MenuUi.Label(MenuUi.Top(panel.Transform, "Heading", new Vector2(800f, 48f), 14f), 32, TextAnchor.MiddleCenter, MenuUi.Ink);
        DibujarReferencia();
        imagen = new Texture(Ancho, Alto, new byte[Ancho * Alto * 4]);
        Image picture = MenuUi.Box(MenuUi.Top(panel.Transform, "Picture", new Vector2(Ancho, Alto), 78f), Vector4.One);
        picture.sprite = imagen;
        instruccion = MenuUi.Label(MenuUi.Top(panel.Transform, "Instruction", new Vector2(860f, 96f), 252f), 21, TextAnchor.MiddleCenter, MenuUi.Ink);
        deslizador = MenuUi.Slider(MenuUi.Top(panel.Transform, "Slider", new Vector2(520f, 14f), 380f), Audio, Comodidad.BrilloMinimo, Comodidad.BrilloMaximo);
        deslizador.ValueChanged += Cambiar;
        valor = MenuUi.Label(MenuUi.Top(panel.Transform, "Value", new Vector2(200f, 30f), 402f), 20, TextAnchor.MiddleCenter, MenuUi.DimInk);
        RectTransform usual = MenuUi.Top(panel.Transform, "Default", new Vector2(240f, 50f), 464f);
        usual.anchoredPosition = new Vector2(-140f, 464f);
        (_, porDefecto) = MenuUi.KeyButton(usual, Audio, () => deslizador.SetValue(1f));
        RectTransform onward = MenuUi.Top(panel.Transform, "Continue", new Vector2(240f, 50f), 464f);
        onward.anchoredPosition = new Vector2(140f, 464f);
        (_, seguir) = MenuUi.KeyButton(onward, Audio, Terminar);
        MenuUi.MirrorIfArabic(Transform);
    }

    /// <summary>
    /// Shows the screen at the stored brightness. Opened on the first start, <paramref name="terminado"/>
    /// runs when the player goes on; opened from the settings (none), escape or closing them closes it.
    /// </summary>
    public void Abrir(Action? terminado = null)
    {
        alTerminar = terminado;
        SceneObject.SetActive(true);
    }

    protected override void OnDisable() => modal.Soltar();

    protected override void OnEnable()
    {
        modal.Abrir(SceneObject);
        TextosMenu.Poner(titulo, TituloFila);
        TextosMenu.Poner(instruccion, InstruccionFila);
        TextosMenu.Poner(seguir, SeguirFila);
        TextosMenu.Poner(porDefecto, PorDefectoFila);
        deslizador?.SetValue(Comodidad.Brillo);
        Pintar(Comodidad.Brillo);
    }

    protected override void Update()
    {
        if (alTerminar == null && ((AJUSTES != null && !AJUSTES.ActiveInHierarchy) || Input.Actions.Down(GameActions.Pause)))
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Goes on: closes the screen and hands over to whoever opened it.</summary>
    public void Terminar()
    {
        SceneObject.SetActive(false);
        Action? terminado = alTerminar;
        alTerminar = null;
        terminado?.Invoke();
    }

    private void Cambiar(float gamma)
    {
        if (gamma != Comodidad.Brillo)
        {
            Comodidad.CambiarBrillo(World, gamma);
        }
        Pintar(gamma);
    }

    /// <summary>The picture through the same curve the lit shader draws with.</summary>
    private void Pintar(float gamma)
    {
        if (valor != null)
        {
            valor.text = OpcionesAccesibilidad.Decimal(gamma);
        }
        if (imagen is null || gamma == gammaDibujada)
        {
            return;
        }
        gammaDibujada = gamma;
        float exponente = 1f / gamma;
        byte[] pixels = imagen.Pixels;
        for (int i = 0; i < referencia.Length; i++)
        {
            byte v = (byte)Math.Clamp(MathF.Round(MathF.Pow(referencia[i], exponente) * 255f), 0f, 255f);
            pixels[i * 4] = v;
            pixels[i * 4 + 1] = v;
            pixels[i * 4 + 2] = v;
            pixels[i * 4 + 3] = 255;
        }
        imagen.MarkChanged();
    }

    /// <summary>Three round marks in a row on black, each a ring with a disc inside.</summary>
    private void DibujarReferencia()
    {
        float radio = Alto * 0.34f;
        for (int y = 0; y < Alto; y++)
        {
            for (int x = 0; x < Ancho; x++)
            {
                int marca = x * Marcas.Length / Ancho;
                float cx = (marca + 0.5f) * Ancho / Marcas.Length;
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, Alto / 2f));
                bool dentro = d < radio && (d < radio * 0.55f || d > radio * 0.8f);
                referencia[y * Ancho + x] = dentro ? Marcas[marca] : 0f;
            }
        }
    }
}
