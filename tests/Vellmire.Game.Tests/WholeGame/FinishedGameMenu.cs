using System.Globalization;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Tests.WholeGame;

/// <summary>The main menu as a player who has played the game through finds it.</summary>
public static class FinishedGameMenu
{
    /// <summary>The menu's chapter list with the nine chapters shown by picture and name; the three slots beyond them stay locked.</summary>
    public static void AssertEveryChapterOpen(ContentWorld menu, string chapter, string locked)
    {
        menu.Run(0.5);
        Assert.True(menu.Active("CanvasMENU/MENU_PRINCIPAL/Continue"), "the finished game offers no continue entry");
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Chapters");
        menu.Run(0.3);
        Assert.True(menu.Active("CanvasMENU/CAPITULOS"));
        for (int n = 1; n <= 12; n++)
        {
            string slot = $"CanvasMENU/CAPITULOS/Slot {n:00}";
            bool open = n <= 9;
            string picture = open ? $"tex/chapter-{n.ToString(CultureInfo.InvariantCulture)}" : "tex/chapter-locked";
            Assert.Equal(open ? $"{chapter} {n}" : locked, menu.Get<Text>(slot + "/Label").text);
            Assert.Same(menu.World.Assets.Get<Texture>(picture), menu.Get<Image>(slot).sprite);
        }
    }
}
