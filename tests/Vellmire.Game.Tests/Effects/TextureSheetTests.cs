/*
 * Tests the components that show one cell of a texture sheet by setting the offset and scale of a
 * material. SheetRig holds an inactive object, so a test can add and set up a component before
 * SetActive starts it, then run the world and sample the offset. Cells are numbered from 0 along
 * each row, and the animated sheets begin at cell 1. The second class checks how an animated sheet
 * turns towards the player's camera.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Effects;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Flow;

namespace Vellmire.Game.Tests.Effects;

[Collection(GameStaticsCollection.Name)]
public sealed class TextureSheetTests
{
    private readonly SheetRig rig = new();

    /// <summary>
    /// The column is the index modulo the columns and the row is the whole quotient. Cell 6 of a 4
    /// by 4 sheet is column 2, row 1, which gives 2/4 and 1/4.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 0.5f, 0.5f)]
    [InlineData(1, 4, 1, 0.25f, 0f)]
    [InlineData(2, 4, 1, 0.5f, 0f)]
    [InlineData(3, 4, 1, 0.75f, 0f)]
    [InlineData(5, 4, 2, 0.25f, 0.5f)]
    [InlineData(6, 4, 4, 0.5f, 0.25f)]
    public void A_cell_sits_at_its_column_and_row(int index, int columns, int rows, float x, float y)
    {
        Vector2 offset = TextureSheet.Offset(index, columns, rows);

        Assert.Equal(x, offset.X, 5);
        Assert.Equal(y, offset.Y, 5);
    }

    [Fact]
    public void The_loop_starts_at_cell_one_and_shows_each_cell_for_a_tenth_of_a_second()
    {
        rig.Sheet.AddComponent<AnimatedTiledTexture>();
        rig.Sheet.SetActive(true);
        rig.Frame();
        // Moves to about the middle of a cell's tenth of a second, so that samples taken 0.1 s
        // apart stay clear of the moments of change.
        rig.Run(0.05);

        List<Vector2> seen = rig.Offsets(5, 0.1);

        // These are cells 1, 2, 3, 0 and 1 of a 2 by 2 sheet, so cell 0 is first seen after the
        // wrap.
        Assert.Equal([new(0.5f, 0f), new(0f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(0.5f, 0f)], seen);
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.Scale);
    }

    [Fact]
    public void A_four_by_one_sheet_runs_along_x_only()
    {
        var noise = rig.Sheet.AddComponent<Ruido>();
        noise.columns = 4;
        noise.rows = 1;
        rig.Sheet.SetActive(true);
        rig.Run(0.05);

        List<Vector2> seen = rig.Offsets(4, 0.1);

        Assert.Equal([new(0.25f, 0f), new(0.5f, 0f), new(0.75f, 0f), new(0f, 0f)], seen);
        // Each cell covers a quarter of the width and the full height, and so the y offset stays
        // 0.
        Assert.Equal(new Vector2(0.25f, 1f), rig.Scale);
    }

    [Fact]
    public void A_paused_game_holds_the_cell()
    {
        rig.Sheet.AddComponent<Ruido>();
        rig.Sheet.SetActive(true);
        rig.Run(0.05);
        Vector2 before = rig.Offset;

        rig.World.Time.TimeScale = 0f;
        // Frames are stepped directly because rig.Run waits for game time, which does not move
        // during a pause.
        for (int i = 0; i < 60; i++)
        {
            rig.Frame();
        }

        Assert.Equal(before, rig.Offset);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Noise_carries_on_from_the_next_cell_after_being_switched_off_and_on_at_its_own_rate(bool objectOff)
    {
        var noise = rig.Sheet.AddComponent<Ruido>();
        rig.Sheet.SetActive(true);
        rig.Run(0.15);
        // After 0.15 s cell 1 has had its tenth of a second and cell 2 is showing.
        Assert.Equal(new Vector2(0f, 0.5f), rig.Offset);

        if (objectOff)
        {
            rig.Sheet.SetActive(false);
            rig.Run(0.5);
            rig.Sheet.SetActive(true);
        }
        else
        {
            noise.Enabled = false;
            rig.Run(0.5);
            noise.Enabled = true;
        }
        rig.Run(0.05);

        List<Vector2> seen = rig.Offsets(2, 0.1);
        // Cell 3 and then cell 0 follow, so switching on again neither restarts at cell 1 nor
        // repeats cell 2.
        Assert.Equal([new(0.5f, 0.5f), new(0f, 0f)], seen);
    }

    [Fact]
    public void A_fixed_cell_shows_its_column_and_row()
    {
        var tiled = rig.Sheet.AddComponent<TiledTexture>();
        tiled.columns = 4;
        tiled.rows = 5;
        // Cell 14 in rows of four is column 2, row 3, hence 2/4 and 3/5. No frame is run after
        // SetActive, so the fields must be set before it.
        tiled.index = 14;

        rig.Sheet.SetActive(true);

        Assert.Equal(0.5f, rig.Offset.X, 5);
        Assert.Equal(0.6f, rig.Offset.Y, 5);
        Assert.Equal(0.25f, rig.Scale.X, 5);
        Assert.Equal(0.2f, rig.Scale.Y, 5);
    }

    [Fact]
    public void Objects_sharing_the_material_show_the_same_cell()
    {
        SceneObject other = rig.World.CreateObject("Other");
        other.SetActive(false);
        other.AddComponent<MeshRenderer>().sharedMaterial = rig.Material;
        other.AddComponent<TiledTexture>().index = 3;

        other.SetActive(true);

        // The rig's own sheet was never switched on. Its offset still changes because the offset
        // belongs to the shared material, not to the renderer.
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.Offset);
    }
}

[Collection(GameStaticsCollection.Name)]
public sealed class AnimatedTiledTextureFacingTests
{
    [Fact]
    public void The_sheet_faces_the_main_camera_while_the_player_camera_is_on_and_keeps_its_turn_otherwise()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        SceneObject eyes = scene.World.CreateObject("Player Camera");
        eyes.Tag = Camera.MainCameraTag;
        Camera playerCamera = eyes.AddComponent<Camera>();
        scene.Gm.cameraPlayer = playerCamera;
        SceneObject drip = scene.World.CreateObject("Drip");
        drip.AddComponent<MeshRenderer>();
        drip.AddComponent<AnimatedTiledTexture>();
        eyes.Transform.EulerAngles = new Vector3(20f, 70f, 0f);

        scene.World.Step(1f / 60f);
        Transform camera = eyes.Transform;
        // The sheet's up axis must point back at the camera and its forward axis down the camera's
        // view, so its flat side faces the player even when the camera is tilted.
        AssertClose(-camera.Forward, drip.Transform.Up);
        AssertClose(-camera.Up, drip.Transform.Forward);

        Quaternion kept = drip.Transform.Rotation;
        playerCamera.Enabled = false;
        // The camera turns after being switched off, so a sheet that still followed it would lose
        // the kept rotation.
        camera.EulerAngles = new Vector3(0f, -40f, 0f);
        scene.World.Step(1f / 60f);
        Assert.Equal(kept, drip.Transform.Rotation);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
