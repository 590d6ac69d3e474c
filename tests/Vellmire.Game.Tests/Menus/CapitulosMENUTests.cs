/*
 * Checks how the chapter menu turns a language and a stored progress number into a label, font and
 * picture for each slot. Every test builds a MenuTextsRig, steps it one frame of 1/60 s so the
 * menu fills its slots, and then compares the slots with the rig's own fonts and pictures. Two
 * tests go on to change the language through rig.Language and assert without another step, which
 * pins that the rewrite happens inside that call.
 */
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;
using Vellmire.Game.Tests.Localization;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public class CapitulosMENUTests
{
    /// <summary>
    /// Language, progress and expected words; progress 12 opens all twelve slots, so that case
    /// never reaches the locked branch.
    /// </summary>
    [Theory]
    [InlineData(LanguageIndex.English, 1, "Chapter ", "Locked")]
    [InlineData(LanguageIndex.French, 9, "Chapitre ", "Bloqué")]
    [InlineData(LanguageIndex.Spanish, 12, "Capitulo ", "Bloqueado")]
    [InlineData(LanguageIndex.English, 4, "Chapter ", "Locked")]
    public void Reached_slots_show_their_picture_and_label_and_the_rest_are_locked(int idioma, int progress, string word, string locked)
    {
        var rig = new MenuTextsRig(idioma, progress);

        rig.Run(1f / 60f);

        for (int k = 0; k < CapitulosMENU.Slots; k++)
        {
            // k counts from zero and progress counts chapters, so progress 4 opens k = 0 to 3,
            // labelled 1 to 4, and k = 4 is the first locked slot.
            bool open = k < progress;
            Assert.Equal(open ? $"{word}{k + 1}" : locked, rig.SlotLabels[k].text);
            Assert.Same(open ? rig.ChapterPictures[k] : rig.Locked, rig.SlotImages[k].sprite);
            Assert.Same(rig.Latin, rig.SlotLabels[k].font);
        }
    }

    [Fact]
    public void In_Arabic_the_labels_put_the_number_between_blanks_before_the_words_and_use_the_Arabic_font()
    {
        var rig = new MenuTextsRig(LanguageIndex.Arabic, progress: 10);

        rig.Run(1f / 60f);

        Assert.Equal(" 1 ﻞﺼﻔﻟﺍ ﺔﻳﺍﺪﺒﻟﺍ", rig.SlotLabels[0].text);
        // Index 9 is the last open slot at progress 10 and index 10 the first locked one, so both
        // sides of the border are checked.
        Assert.Equal(" 10 ﻞﺼﻔﻟﺍ ﺔﻳﺍﺪﺒﻟﺍ", rig.SlotLabels[9].text);
        Assert.Equal("ﻖﻠﻐﻣ", rig.SlotLabels[10].text);
        Assert.Same(rig.Arabic, rig.SlotLabels[0].font);
    }

    /// <summary>
    /// Pictures and labels part ways outside 1 to 12: at 13 no slot gets a picture, yet all twelve
    /// labels count as reached because each slot index is below 13.
    /// </summary>
    [Theory]
    [InlineData(0, "Locked")]
    [InlineData(-3, "Locked")]
    [InlineData(13, "Chapter 12")]
    public void Progress_outside_one_to_twelve_leaves_the_pictures_and_follows_the_comparison_for_the_labels(int progress, string lastLabel)
    {
        var rig = new MenuTextsRig(LanguageIndex.English, progress);

        rig.Run(1f / 60f);

        Assert.All(rig.SlotImages, image => Assert.Null(image.sprite));
        Assert.Equal(progress > 0 ? "Chapter 1" : "Locked", rig.SlotLabels[0].text);
        Assert.Equal(lastLabel, rig.SlotLabels[11].text);
    }

    [Fact]
    public void Switching_to_Spanish_while_shown_rewrites_the_labels_at_once_and_keeps_the_pictures()
    {
        var rig = new MenuTextsRig(LanguageIndex.English, progress: 3);
        rig.Run(1f / 60f);

        rig.Language.Español();

        Assert.Equal("Capitulo 3", rig.SlotLabels[2].text);
        Assert.Equal("Bloqueado", rig.SlotLabels[3].text);
        Assert.Same(rig.Language.FontActual, rig.SlotLabels[2].font);
        Assert.Same(rig.ChapterPictures[2], rig.SlotImages[2].sprite);
        Assert.Same(rig.Locked, rig.SlotImages[3].sprite);
    }

    [Fact]
    public void Switching_to_Arabic_gives_the_labels_the_Arabic_font()
    {
        var rig = new MenuTextsRig(LanguageIndex.English, progress: 2);
        rig.Run(1f / 60f);

        rig.Language.Arabe();

        Assert.Same(rig.Arabic, rig.SlotLabels[0].font);
        Assert.Equal("ﻖﻠﻐﻣ", rig.SlotLabels[5].text);
    }

    [Fact]
    public void An_unknown_language_leaves_the_labels_and_their_fonts_untouched()
    {
        // No language has the index 6, so texts and fonts keep their scene values, while the
        // pictures depend on progress alone and are still set.
        var rig = new MenuTextsRig(6, progress: 2);

        rig.Run(1f / 60f);

        Assert.All(rig.SlotLabels, label => Assert.Equal(MenuTextsRig.SceneText, label.text));
        Assert.All(rig.SlotLabels, label => Assert.Null(label.font));
        Assert.Same(rig.ChapterPictures[1], rig.SlotImages[1].sprite);
    }

    [Fact]
    public void Fewer_labels_than_slots_are_written_as_far_as_they_go()
    {
        var rig = new MenuTextsRig(LanguageIndex.English, progress: 2);
        // Removes entries 5 to 11 and leaves five labels for twelve slots. The menu must stop at
        // the shorter list without throwing, so label 6 keeps its scene text.
        rig.Chapters!.CAPITOLO_TEX.RemoveRange(5, 7);

        rig.Run(1f / 60f);

        Assert.Equal("Chapter 2", rig.SlotLabels[1].text);
        Assert.Equal(MenuTextsRig.SceneText, rig.SlotLabels[6].text);
        Assert.Equal(2, GM.SceneID);
    }
}
