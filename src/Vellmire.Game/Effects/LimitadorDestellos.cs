using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Effects;

/// <summary>
/// While "reduce flashing" is on, every light of the scene changes its brightness at most three times a
/// second, each time by at most a quarter of the brightest it has been asked for: flickers, lightning and
/// lamps keep their rhythm but become slow glows. It runs after the flickers and the animations have set
/// the lights for the frame and shows the held value instead; what they ask for is what it moves toward.
/// Switched off, every light gets back what was last asked of it.
/// </summary>
public sealed class LimitadorDestellos : Component
{
    /// <summary>Seconds between two changes of one light: a little over a third of a second.</summary>
    public const double Intervalo = 0.34;

    /// <summary>The largest step of one change, as a share of the light's brightest asked-for value.</summary>
    public const float PasoMaximo = 0.25f;

    private readonly Dictionary<Light, Estado> luces = new(ReferenceEqualityComparer.Instance);
    private readonly List<Light> muertas = new();

    protected override void LateUpdate()
    {
        if (!Comodidad.MenosDestellos)
        {
            Soltar();
            return;
        }
        RenderingSystem? rendering = World.FindSystem<RenderingSystem>();
        if (rendering is null)
        {
            return;
        }
        double ahora = Time.RealTimeSinceStartup;
        IReadOnlyList<Light> lights = rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (!luces.TryGetValue(light, out Estado? estado))
            {
                luces[light] = new Estado(light, ahora);
                continue;
            }
            estado.Seguir(light, ahora);
        }
        Olvidar();
    }

    protected override void OnDisable() => Soltar();

    /// <summary>Every light held gets what was last asked of it.</summary>
    private void Soltar()
    {
        foreach ((Light light, Estado estado) in luces)
        {
            if (light.IsAlive)
            {
                estado.Devolver(light);
            }
        }
        luces.Clear();
    }

    private void Olvidar()
    {
        foreach (Light light in luces.Keys)
        {
            if (!light.IsAlive)
            {
                muertas.Add(light);
            }
        }
        foreach (Light light in muertas)
        {
            luces.Remove(light);
        }
        muertas.Clear();
    }

    /// <summary>One light: what is shown, what is asked for, its brightest and when it last changed.</summary>
    private sealed class Estado
    {
        private float intensidad;
        private Vector4 color;
        private float alcance;
        private float intensidadPedida;
        private Vector4 colorPedido;
        private float alcancePedido;
        private float pico;
        private float intensidadMaxima;
        private Vector4 colorMaximo;
        private float alcanceMaximo;
        private double ultimoCambio = double.NegativeInfinity;

        public Estado(Light light, double ahora)
        {
            intensidad = intensidadPedida = light.intensity;
            color = colorPedido = light.color;
            alcance = alcancePedido = light.range;
            pico = Brillo(intensidad, color);
            ultimoCambio = ahora;
            Recordar();
        }

        public void Seguir(Light light, double ahora)
        {
            if (light.intensity != intensidad || light.color != color || light.range != alcance)
            {
                intensidadPedida = light.intensity;
                colorPedido = light.color;
                alcancePedido = light.range;
            }
            float pedido = Brillo(intensidadPedida, colorPedido);
            pico = MathF.Max(pico, pedido);
            if (pedido > Brillo(intensidadMaxima, colorMaximo))
            {
                Recordar();
            }
            if (ahora - ultimoCambio >= Intervalo)
            {
                Cambiar();
                ultimoCambio = ahora;
            }
            light.intensity = intensidad;
            light.color = color;
            light.range = alcance;
        }

        /// <summary>
        /// One step toward the brightest asked for since the last step when that is brighter than what is
        /// shown (so a flash shorter than the interval still shows), else toward what is asked now.
        /// </summary>
        private void Cambiar()
        {
            float mostrado = Brillo(intensidad, color);
            bool hacia = Brillo(intensidadMaxima, colorMaximo) > mostrado;
            float objetivoIntensidad = hacia ? intensidadMaxima : intensidadPedida;
            Vector4 objetivoColor = hacia ? colorMaximo : colorPedido;
            float objetivoAlcance = hacia ? alcanceMaximo : alcancePedido;
            Recordar();
            float salto = MathF.Abs(Brillo(objetivoIntensidad, objetivoColor) - mostrado);
            float paso = PasoMaximo * pico;
            float parte = salto > paso ? paso / salto : 1f;
            intensidad += (objetivoIntensidad - intensidad) * parte;
            color = Vector4.Lerp(color, objetivoColor, parte);
            alcance += (objetivoAlcance - alcance) * parte;
        }

        private void Recordar()
        {
            intensidadMaxima = intensidadPedida;
            colorMaximo = colorPedido;
            alcanceMaximo = alcancePedido;
        }

        public void Devolver(Light light)
        {
            light.intensity = intensidadPedida;
            light.color = colorPedido;
            light.range = alcancePedido;
        }

        private static float Brillo(float intensidad, Vector4 color) => intensidad * MathF.Max(color.X, MathF.Max(color.Y, color.Z));
    }
}
