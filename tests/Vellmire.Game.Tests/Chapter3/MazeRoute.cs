using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter3;

/// <summary>
/// Chapter 3 played by a <see cref="TunnelBot"/>, one leg at a time. Between the places it goes, the bot
/// finds its way through the maze the way a player who has learnt it would: along the walkable grid's path,
/// steering by the view and the move controls alone. Its paths keep wider of the hedges than the enemy's, so the
/// capsule never scrapes a corner.
/// </summary>
public sealed class MazeRoute
{
    public static readonly Vector3 CorridorMouth = new(0f, 0f, 25.6f);

    private readonly ContentWorld run;
    private readonly TunnelBot bot;
    private readonly List<Vector3> corners = new();
    private NavGrid? paths;
    private Vector3 wayIn;

    public MazeRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    public ORV_Enemy Enemy => run.Get<ORV_Enemy>("Game/Enemy");

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    public static readonly string[] HidingPlaces = ["Maze play/Shed", "Maze play/Old shed", "Maze play/Cart", "Maze play/Hay cart"];

    /// <summary>Times the bot ran to a hiding place on the way.</summary>
    public int Hid { get; private set; }

    /// <summary>The enemy is after the player and near.</summary>
    public bool Threatened => Enemy.FollowingPlayer && Vector3.Distance(Enemy.Transform.Position, bot.Position) < 7.5f;

    /// <summary>
    /// Walks the maze's paths to <paramref name="target"/>, or until <paramref name="until"/> holds; when the
    /// enemy comes after the player, hides first and goes on once it has gone.
    /// </summary>
    public void GoTo(Vector3 target, float within = 0.5f, Func<bool>? until = null, bool hide = true)
    {
        for (int attempt = 0; attempt < 12; attempt++)
        {
            bool walked = Walk(target, within, () => until?.Invoke() == true || (hide && Threatened));
            if (walked || until?.Invoke() == true)
            {
                return;
            }
            if (hide && Threatened)
            {
                if (!Hide())
                {
                    Walk(target, within, () => until?.Invoke() == true);
                    return;
                }
                LeaveTheHidingPlace();
            }
        }
        Assert.Fail($"the enemy kept the player from reaching {target}");
    }

    /// <summary>
    /// Runs to the hiding place it can reach ahead of the enemy, and waits in it until the enemy is gone; false
    /// when there is none to reach.
    /// </summary>
    public bool Hide()
    {
        Hid++;
        Vector3 enemy = Enemy.Transform.Position;
        string? best = null;
        float shortest = float.PositiveInfinity;
        NavGrid grid = Paths;
        foreach (string place in HidingPlaces)
        {
            Vector3 at = At(place + "/Way in");
            if (grid.FindPath(Feet, at, corners) == NavPathStatus.Invalid || Vector3.Distance(corners[^1], at) > 2.5f)
            {
                continue;
            }
            float length = 0f;
            bool ahead = true;
            for (int i = 1; i < corners.Count; i++)
            {
                length += Vector3.Distance(corners[i - 1], corners[i]);
                ahead &= length + 1f < Vector3.Distance(corners[i], enemy);
            }
            if (!ahead)
            {
                continue;
            }
            if (length < shortest)
            {
                shortest = length;
                best = place;
            }
        }
        if (best is null)
        {
            return false;
        }
        ORV_Hiding hiding = run.Get<ORV_Hiding>("Game/Player");
        wayIn = At(best + "/Way in");
        Walk(wayIn, 0.3f, () => hiding.Hiding);
        bot.WalkTo(wayIn, within: 0.3f, timeout: 10, until: () => hiding.Hiding);
        bot.WalkTo(At(best + "/Hiding place") with { Y = 0f }, within: 0.2f, timeout: 10, until: () => hiding.Hiding);
        Assert.True(hiding.Hiding, $"the player did not get into {best}");
        run.RunUntil(() => !Enemy.FollowingPlayer && Vector3.Distance(Enemy.Transform.Position, bot.Position) > 18f, 90, "the enemy to go away");
        return true;
    }

    /// <summary>Steps back out the way it came into the hiding place.</summary>
    public void LeaveTheHidingPlace() => bot.WalkTo(wayIn, within: 0.3f, timeout: 10);

    private Vector3 Feet => bot.Position - new Vector3(0f, 0.9f, 0f);

    private NavGrid Paths => paths ??= NavGrid.Bake(run.World, new NavBakeSettings { AgentRadius = 0.6f });

    /// <summary>Walks the path to <paramref name="target"/> (or as near as it goes); false when <paramref name="until"/> cut it short.</summary>
    private bool Walk(Vector3 target, float within, Func<bool> until)
    {
        NavGrid grid = Paths;
        NavPathStatus status = grid.FindPath(Feet, target, corners);
        if (status == NavPathStatus.Invalid)
        {
            return false;
        }
        if (grid.SamplePosition(Feet, out Vector3 onGrid) && Vector3.Distance(onGrid, Feet with { Y = onGrid.Y }) > 0.2f)
        {
            bot.WalkTo(onGrid, within: 0.1f, timeout: 10);
        }
        foreach (Vector3 corner in corners.Skip(1).ToList())
        {
            bool last = corner == corners[^1];
            bot.WalkTo(corner, within: last ? within : 0.7f, timeout: 40, until: until);
            if (until())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Switches the flashlight on.</summary>
    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Game/Player").usingFlashlight, "the flashlight is not in hand");
    }

    /// <summary>Takes up each page of the note on the bench, looks at it and puts it back.</summary>
    public void ReadTheNote()
    {
        GoTo(At("Entrance/Note") + new Vector3(0.9f, 0f, 0f), within: 0.3f);
        foreach (string page in new[] { "Entrance/Note/Parent_Page 1/Page 1", "Entrance/Note/Parent_Page 2/Page 2" })
        {
            bot.LookAt(At(page));
            bot.Press(KeyCode.Mouse1);
            Assert.True(ORV_RaycastManager.ExaminingObject, $"{page} was not taken up");
            bot.Wait(1.5);
            bot.Press(KeyCode.Mouse1);
            Assert.False(ORV_RaycastManager.ExaminingObject);
        }
    }

    /// <summary>Walks up the corridor until it sends the player back to its mouth; false if it let them through to the garden.</summary>
    public bool WalkUpTheCorridor()
    {
        GoTo(CorridorMouth, within: 0.4f);
        bool sentBack = false;
        bot.WalkTo(new Vector3(0f, 0f, 43f), within: 0.6f, timeout: 30, until: () => sentBack = bot.Position.Z < 27f && Black > 0.5f);
        if (!sentBack)
        {
            return false;
        }
        run.RunUntil(() => Black == 0f, 4, "the corridor's fade to clear");
        return true;
    }

    /// <summary>Goes to a gem and takes it.</summary>
    public void TakeGem(string path)
    {
        Vector3 gem = At(path);
        Vector3 stand = gem with { Y = 0f };
        GoTo(stand + Vector3.Normalize(CorridorMouth - stand) * 0.2f, within: 1.1f);
        bot.ClickAt(gem);
        bot.Wait(0.2);
        Assert.Null(run.Find(path));
    }

    /// <summary>Back through the corridor, now open, to the gem box; clicks it and watches the gate open.</summary>
    public void PlaceTheGems()
    {
        Assert.False(WalkUpTheCorridor(), "the corridor still sends the player back with three gems found");
        GoTo(new Vector3(0f, 0f, 44.4f), within: 0.3f);
        bot.ClickAt(At("Garden/Gem box/Box") + new Vector3(0f, 0.15f, 0f));
        bot.Wait(2.5);
    }

    /// <summary>Out through the opened gate to the end volume.</summary>
    public void LeaveThroughTheGate()
    {
        GoTo(new Vector3(0f, 0f, 48.6f), hide: false);
        bot.WalkTo(new Vector3(0f, 0f, 52.5f));
        Assert.True(run.Object("Fade/Leaving").ActiveSelf, "the way out does not fade into the dark");
        bot.WalkTo(new Vector3(0f, 0f, 57f), until: () => run.Scenes.Started.Contains(4));
    }

    public float Black => run.Get<Engine.UI.CanvasGroup>("Fade/Black").alpha;

    public int Counter(int index) => Objetivos.objetivos!.contador[index];
}
