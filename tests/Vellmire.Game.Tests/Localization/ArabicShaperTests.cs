using System.Text.RegularExpressions;
using Vellmire.Engine;
using Vellmire.Game.Localization;
using Vellmire.Testing;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public partial class ArabicShaperTests
{
    /// <summary>Every Arabic row of the language tables, as stored.</summary>
    public static TheoryData<int, string> LanguageRows()
    {
        GameStatics.Reset();
        var world = new World();
        Language language = world.CreateObject("Language").AddComponent<Language>();
        var rows = new TheoryData<int, string>();
        for (int row = 0; row < language.ARABE.Count; row++)
        {
            if (HasArabic(language.ARABE[row]))
            {
                rows.Add(row, language.ARABE[row]);
            }
        }
        return rows;
    }

    /// <summary>Every other stored Arabic text: the string literals of the code and the content with Arabic in them.</summary>
    public static TheoryData<string, string> OtherStoredTexts()
    {
        string repository = Directory.GetParent(RepositoryContent.Root)!.FullName;
        var texts = new TheoryData<string, string>();
        IEnumerable<string> files = Directory.EnumerateFiles(Path.Combine(repository, "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(RepositoryContent.Root, "*.json", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.EndsWith("Language_Texts.cs", StringComparison.Ordinal));
        foreach (string file in files)
        {
            foreach (Match literal in Literal().Matches(File.ReadAllText(file)))
            {
                string text = literal.Groups[1].Value;
                if (text.Any(c => c is >= '\uFE70' and <= '\uFEFC'))
                {
                    texts.Add(Path.GetRelativePath(repository, file), Regex.Unescape(text));
                }
            }
        }
        return texts;
    }

    [Theory]
    [MemberData(nameof(LanguageRows))]
    public void Every_Arabic_row_unshaped_to_letters_and_shaped_again_is_the_row_as_stored(int row, string stored)
    {
        string letters = ArabicShaper.Unshape(stored);

        Assert.False(letters.Any(IsPresentationForm), $"row {row} did not unshape to plain letters: {letters}");
        Assert.Equal(stored, ArabicShaper.Shape(letters));
    }

    [Theory]
    [MemberData(nameof(OtherStoredTexts))]
    public void Every_other_stored_Arabic_text_unshaped_and_shaped_again_is_as_stored(string file, string stored)
    {
        string letters = ArabicShaper.Unshape(stored);

        Assert.False(letters.Any(IsPresentationForm), $"{file}: {stored} did not unshape to plain letters");
        Assert.Equal(stored, ArabicShaper.Shape(letters));
    }

    [Fact]
    public void The_stored_rows_cover_every_kind_of_join_the_shaper_makes()
    {
        string all = string.Concat(LanguageRows().Select(r => (string)r[1]));

        Assert.Contains('\uFEFB', all);
        Assert.Contains('\uFEFC', all);
        Assert.Contains('\u0640', all);
        Assert.Contains("TORVANE", all);
    }

    [Theory]
    // hamza alone, a letter on its own and a right-joining letter that stops the joins
    [InlineData("ء", "\uFE80")]
    [InlineData("ب", "\uFE8F")]
    [InlineData("باب", "\uFE8F\uFE8E\uFE91")]
    // beh before a hamza stays unjoined: the hamza joins nothing
    [InlineData("بء", "\uFE80\uFE8F")]
    // initial, medial and final forms: "بيت"
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]
    // lam-alef alone and after a joining letter: "لا" and "علا"
    [InlineData("لا", "\uFEFB")]
    [InlineData("علا", "\uFEFC\uFECB")]
    [InlineData("لأ", "\uFEF7")]
    // the tatweel joins both sides: "لـك"
    [InlineData("لـك", "\uFEDA\u0640\uFEDF")]
    // Latin words and numbers keep their order; brackets mirror
    [InlineData("اضغط F", "F \uFEC2\uFED0\uFEBF\uFE8D")]
    [InlineData("الفصل 12", "12 \uFEDE\uFEBC\uFED4\uFEDF\uFE8D")]
    [InlineData("(ب)", "(\uFE8F)")]
    // each line of a text keeps its place
    [InlineData("ب\nتت", "\uFE8F\n\uFE96\uFE97")]
    public void Letters_take_the_forms_of_their_neighbours_in_visual_order(string letters, string expected)
    {
        Assert.Equal(expected, ArabicShaper.Shape(letters));
        Assert.Equal(letters, ArabicShaper.Unshape(expected));
    }

    private static bool IsPresentationForm(char c) => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    private static bool HasArabic(string text) => text.Any(c => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFEFF');

    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex Literal();
}
