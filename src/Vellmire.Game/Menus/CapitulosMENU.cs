/*
 * Fills one label list per language, then dresses the twelve slots from GM.SceneID, which counts
 * reached chapters from 1. Start runs the steps in a fixed order, because Configurar_textos reads
 * the lists that INICIAR_TEXTOS fills. Both Configurar methods read GM afresh, so calling them
 * again shows a changed progress, and Configurar_textos a changed language as well.
 */
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The chapter list: twelve slots, each showing its chapter's picture and label once the chapter has been
/// reached (<see cref="GM.SceneID"/>), else the locked picture and label. The slot buttons call <c>GM.Ir_Scene</c>.
/// </summary>
public sealed class CapitulosMENU : Component
{
    /// <summary>
    /// Number of chapters, and also the index of the locked label, which follows the chapter labels
    /// in each list.
    /// </summary>
    public const int Slots = 12;

    private const string ArabicChapterWords = "ﻞﺼﻔﻟﺍ ﺔﻳﺍﺪﺒﻟﺍ";
    private const string ArabicLocked = "ﻖﻠﻐﻣ";

    public Language? MiIdioma;
    public Image? Capitulo_01;
    public Image? Capitulo_02;
    public Image? Capitulo_03;
    public Image? Capitulo_04;
    public Image? Capitulo_05;
    public Image? Capitulo_06;
    public Image? Capitulo_07;
    public Image? Capitulo_08;
    public Image? Capitulo_09;
    public Image? Capitulo_10;
    public Image? Capitulo_11;
    public Image? Capitulo_12;
    public Texture? Bloqueado;
    public Texture? Nivel_01;
    public Texture? Nivel_02;
    public Texture? Nivel_03;
    public Texture? Nivel_04;
    public Texture? Nivel_05;
    public Texture? Nivel_06;
    public Texture? Nivel_07;
    public Texture? Nivel_08;
    public Texture? Nivel_09;
    public Texture? Nivel_10;
    public Texture? Nivel_11;
    public Texture? Nivel_12;
    /// <summary>
    /// After Start each of the four lists holds 13 entries: indices 0 to 11 for the chapters and 12
    /// for the locked label. Anything put in them earlier is cleared.
    /// </summary>
    public List<string> Textos_espanol = new();
    public List<string> Textos_frances = new();
    public List<string> Textos_english = new();
    public List<string> Textos_arabe = new();

    /// <summary>The labels of slot 1 to slot 12, in slot order.</summary>
    public List<Text?> CAPITOLO_TEX = new();

    protected override void Start()
    {
        // Replaces any value assigned before; with no Language on this object the field becomes
        // null and the labels keep their own font.
        MiIdioma = GetComponent<Language>();
        INICIAR_TEXTOS();
        Configurar_textos();
        Configurar_Imagenes();
    }

    /// <summary>The twelve labels in the current language: reached chapters by name, the rest locked.</summary>
    public void Configurar_textos()
    {
        List<string>? textos = LanguageIndex.Pick(GM.IdiomaID, Textos_arabe, Textos_english, Textos_espanol, Textos_frances);
        // The locked label is read at index Slots, so 13 entries are needed; a list of 12 or fewer
        // leaves the labels untouched.
        if (textos is null || textos.Count <= Slots)
        {
            return;
        }
        for (int k = 0; k < Slots && k < CAPITOLO_TEX.Count; k++)
        {
            Text? label = CAPITOLO_TEX[k];
            if (label == null)
            {
                // A missing label is skipped but keeps its place, so the later slots still match
                // their chapters.
                continue;
            }
            if (MiIdioma != null)
            {
                label.font = MiIdioma.FontActual;
            }
            // With SceneID 3, k 0 to 2 get chapter names and k 3 to 11 the locked label. With 0
            // they are all locked, and above 12 they are all named.
            label.text = k <= GM.SceneID - 1 ? textos[k] : textos[Slots];
        }
    }

    /// <summary>The twelve pictures for the progress 1 to 12; any other progress leaves them as they are.</summary>
    public void Configurar_Imagenes()
    {
        Action[] family =
        [
            Config_01, Config_02, Config_03, Config_04, Config_05, Config_06,
            Config_07, Config_08, Config_09, Config_10, Config_11, Config_12,
        ];
        if (GM.SceneID >= 1 && GM.SceneID <= family.Length)
        {
            // The table starts at 0 and progress at 1: SceneID 5 picks family[4], Config_05, which
            // calls Abrir(5).
            family[GM.SceneID - 1]();
        }
    }

    private void INICIAR_TEXTOS()
    {
        Llenar(Textos_espanol, n => $"Capitulo {n}", "Bloqueado");
        Llenar(Textos_frances, n => $"Chapitre {n}", "Bloqué");
        Llenar(Textos_english, n => $"Chapter {n}", "Locked");
        Llenar(Textos_arabe, n => $" {n} {ArabicChapterWords}", ArabicLocked);
    }

    private static void Llenar(List<string> textos, Func<int, string> capitulo, string bloqueado)
    {
        // Clearing first keeps the list at 13 entries when it is filled again, with the locked
        // label still at index Slots.
        textos.Clear();
        for (int n = 1; n <= Slots; n++)
        {
            textos.Add(capitulo(n));
        }
        textos.Add(bloqueado);
    }

    private void Config_01() => Abrir(1);

    private void Config_02() => Abrir(2);

    private void Config_03() => Abrir(3);

    private void Config_04() => Abrir(4);

    private void Config_05() => Abrir(5);

    private void Config_06() => Abrir(6);

    private void Config_07() => Abrir(7);

    private void Config_08() => Abrir(8);

    private void Config_09() => Abrir(9);

    private void Config_10() => Abrir(10);

    private void Config_11() => Abrir(11);

    private void Config_12() => Abrir(12);

    /// <summary>Slots 1 to <paramref name="alcanzado"/> show their chapter's picture, the others the locked one, in slot order.</summary>
    private void Abrir(int alcanzado)
    {
        // This array and the next run in parallel: index k in both belongs to chapter k + 1, so
        // their order must match.
        Image?[] slots =
        [
            Capitulo_01, Capitulo_02, Capitulo_03, Capitulo_04, Capitulo_05, Capitulo_06,
            Capitulo_07, Capitulo_08, Capitulo_09, Capitulo_10, Capitulo_11, Capitulo_12,
        ];
        Texture?[] pictures =
        [
            Nivel_01, Nivel_02, Nivel_03, Nivel_04, Nivel_05, Nivel_06,
            Nivel_07, Nivel_08, Nivel_09, Nivel_10, Nivel_11, Nivel_12,
        ];
        for (int k = 0; k < Slots; k++)
        {
            Image? slot = slots[k];
            if (slot != null)
            {
                // With alcanzado 5, k 0 to 4 take their own picture and k 5 to 11 take Bloqueado.
                slot.sprite = k < alcanzado ? pictures[k] : Bloqueado;
            }
        }
    }
}
