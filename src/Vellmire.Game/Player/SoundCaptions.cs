using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Player;

/// <summary>
/// Captions at the bottom of the screen for the important sounds, in the current language, for as long as
/// they are heard (<see cref="CaptionBoard"/>), newest at the bottom. Each row is a dark band with the text
/// and a mark at both ends: an arrow on the side the sound comes from, arrows up on both ends for a sound
/// ahead and down for one behind, none for a sound heard everywhere alike. Shown only while the captions
/// setting is on ("Subtitulos", off unless the player switches it on).
/// </summary>
public sealed class SoundCaptions : Component
{
    public const string PreferenceKey = "Subtitulos";

    /// <summary>The rows from the bottom up; each has a Text in "Label" and Images in "Mark L" and "Mark R".</summary>
    public List<SceneObject> rows = new();
    public Font? Font_Latin;
    public Font? Font_Arabe;
    public Texture? markLeft;
    public Texture? markRight;
    public Texture? markAhead;
    public Texture? markBehind;

    /// <summary>How far in from each end of a row its marks sit, in reference pixels.</summary>
    public float markInset = 24f;

    private readonly CaptionBoard board = new();
    private readonly List<PlayingSound> playing = new();
    private readonly List<RowParts> parts = new();

    public IReadOnlyList<CaptionLine> Lines => board.Lines;

    public static bool IsOn(IPreferenceStore prefs) => prefs.GetInt(PreferenceKey, 0) == 1;

    public static void Set(IPreferenceStore prefs, bool on) => prefs.SetInt(PreferenceKey, on ? 1 : 0);

    protected override void Start()
    {
        foreach (SceneObject row in rows)
        {
            parts.Add(new RowParts(
                row,
                row?.Transform.Find("Label")?.SceneObject.GetComponent<Text>(),
                row?.GetComponent<RectTransform>()?.sizeDelta.X / 2f ?? 0f,
                row?.Transform.Find("Mark L")?.SceneObject,
                row?.Transform.Find("Mark R")?.SceneObject));
        }
        Show();
    }

    protected override void Update() => Show();

    protected override void OnDisable()
    {
        board.Clear();
        foreach (SceneObject row in rows)
        {
            row?.SetActive(false);
        }
    }

    private void Show()
    {
        if (IsOn(World.Preferences))
        {
            World.GetSystem<AudioSystem>().CopyPlaying(playing);
            Camera? view = Camera.Main(World);
            board.Update(playing, view?.Transform.Position ?? default, view?.Transform.Rotation ?? System.Numerics.Quaternion.Identity, World.Time.RealTimeSinceStartup);
        }
        else
        {
            board.Clear();
        }
        IReadOnlyList<CaptionLine> lines = board.Lines;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Row == null)
            {
                continue;
            }
            bool shown = i < lines.Count;
            parts[i].Row!.SetActive(shown);
            if (shown)
            {
                Draw(parts[i], lines[lines.Count - 1 - i]);
            }
        }
    }

    private void Draw(RowParts row, CaptionLine line)
    {
        if (row.Label != null)
        {
            row.Label.text = CaptionTexts.Text(GM.IdiomaID, line.Kind);
            row.Label.font = LanguageIndex.FontFor(GM.IdiomaID, Font_Latin, Font_Arabe);
        }
        (Texture? left, Texture? right) = line.Side switch
        {
            CaptionSide.Left => (markLeft, null),
            CaptionSide.Right => (null, markRight),
            CaptionSide.Ahead => (markAhead, markAhead),
            CaptionSide.Behind => (markBehind, markBehind),
            _ => ((Texture?)null, (Texture?)null),
        };
        Mark(row.Left, left, -(row.HalfWidth - markInset));
        Mark(row.Right, right, row.HalfWidth - markInset);
    }

    /// <summary>Shows a mark at its end of the row; placed every frame, so a right-to-left layout never swaps the ends.</summary>
    private static void Mark(SceneObject? mark, Texture? sprite, float x)
    {
        if (mark == null)
        {
            return;
        }
        mark.SetActive(sprite != null);
        if (mark.GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
        }
        if (mark.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchorMin = rect.anchorMax = rect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.anchoredPosition = new System.Numerics.Vector2(x, 0f);
        }
    }

    /// <summary>A row's parts, found once: its band, text, half width and the marks at its two ends.</summary>
    private sealed record RowParts(SceneObject? Row, Text? Label, float HalfWidth, SceneObject? Left, SceneObject? Right);
}
