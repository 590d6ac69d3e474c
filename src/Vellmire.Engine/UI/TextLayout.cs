/*
 * Turns a string into positioned lines in three stages: split at line breaks and, when wrapping,
 * at spaces; drop lines beyond the rectangle's height; place the rest by the anchor. Wrapping
 * works in reading order for both directions, so the first line produced is the top one. Nothing
 * is kept between calls: the caller owns the list, which Layout clears and refills.
 */
using System.Drawing;

namespace Vellmire.Engine.UI;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Text in Arabic letters is stored in visual
/// order (right to left already reversed), so its lines are filled from the right end of the string.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out <paramref name="text"/> in <paramref name="rect"/> (screen pixels) into <paramref name="into"/>.</summary>
    public static void Layout(
        string text,
        FontFace face,
        float pixelSize,
        float lineSpacing,
        TextAnchor alignment,
        bool wrap,
        bool truncate,
        RectangleF rect,
        IFontMetrics metrics,
        List<TextLine> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text) || pixelSize <= 0f)
        {
            return;
        }
        var lines = new List<string>();
        // Decided once for the whole text, not by face: one Arabic letter makes every paragraph
        // wrap from its right end.
        bool rightToLeft = IsRightToLeft(text);
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap)
            {
                Wrap(paragraph, face, pixelSize, rect.Width, rightToLeft, metrics, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }

        float lineHeight = metrics.LineHeight(face, pixelSize) * lineSpacing;
        if (truncate)
        {
            // Half a pixel of slack absorbs rounding: height 47.8 with 24-pixel lines gives 48.3 /
            // 24, so two lines stay instead of one.
            int fitting = Math.Max(0, (int)MathF.Floor((rect.Height + 0.5f) / lineHeight));
            if (fitting < lines.Count)
            {
                lines.RemoveRange(fitting, lines.Count - fitting);
            }
        }
        float blockHeight = lines.Count * lineHeight;
        // The anchor's number is row * 3 + column, so 5 means row 1 (middle) and column 2 (right).
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.Top,
            1 => rect.Top + (rect.Height - blockHeight) / 2f,
            _ => rect.Bottom - blockHeight,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            float width = metrics.MeasureWidth(lines[i], face, pixelSize);
            float left = column switch
            {
                0 => rect.Left,
                1 => rect.Left + (rect.Width - width) / 2f,
                _ => rect.Right - width,
            };
            into.Add(new TextLine(lines[i], new RectangleF(left, top + i * lineHeight, width, lineHeight)));
        }
    }

    /// <summary>True when the text holds Arabic letters (plain or presentation forms).</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            {
                return true;
            }
        }
        return false;
    }

    private static void Wrap(string paragraph, FontFace face, float size, float maxWidth, bool rightToLeft, IFontMetrics metrics, List<string> lines)
    {
        string[] words = paragraph.Split(' ');
        if (rightToLeft)
        {
            Array.Reverse(words);
        }
        string line = string.Empty;
        // An empty line can't tell whether a word was placed, since a leading space yields an
        // empty first word; the flag keeps that space.
        bool lineStarted = false;
        foreach (string word in words)
        {
            // Reversed words are joined on the left, restoring visual order: "C B A" is taken as
            // A, B, C and grows as "A", "B A", "C B A".
            string candidate = !lineStarted ? word : rightToLeft ? $"{word} {line}" : $"{line} {word}";
            if (!lineStarted || metrics.MeasureWidth(candidate, face, size) <= maxWidth)
            {
                line = candidate;
                lineStarted = true;
            }
            else
            {
                lines.Add(line);
                line = word;
            }
            // Cuts a word wider than the rectangle; the remainder stays open for following words.
            // Stopping at one character ends the loop even when nothing fits.
            while (metrics.MeasureWidth(line, face, size) > maxWidth && line.Length > 1)
            {
                int fit = LongestFit(line, face, size, maxWidth, rightToLeft, metrics);
                lines.Add(rightToLeft ? line[^fit..] : line[..fit]);
                line = rightToLeft ? line[..^fit] : line[fit..];
            }
        }
        lines.Add(line);
    }

    /// <summary>How many characters from the reading start of <paramref name="word"/> fit the width (at least one).</summary>
    private static int LongestFit(string word, FontFace face, float size, float maxWidth, bool rightToLeft, IFontMetrics metrics)
    {
        int fit = 1;
        // The full length is not tried, because the caller has already found it too wide.
        for (int n = 2; n < word.Length; n++)
        {
            string part = rightToLeft ? word[^n..] : word[..n];
            if (metrics.MeasureWidth(part, face, size) > maxWidth)
            {
                break;
            }
            fit = n;
        }
        return fit;
    }
}
