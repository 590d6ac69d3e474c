using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.Scheduling;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>The scene loader with the loading screen's progress bar.</summary>
public sealed class LevelLoader : Component
{
    /// <summary>The background load reports this much once the scene is built; the bar shows it as full.</summary>
    private const float BuiltProgress = 0.9f;

    public Slider? Cargando_Slider;
    public bool LoaderGame;
    public int ID_Nivel;

    private RoutineHandle carga;

    protected override void Start()
    {
        if (LoaderGame)
        {
            Cargar(ID_Nivel);
        }
    }

    public void LoadLevel(int sceneIndex) => Cargar(sceneIndex);

    /// <summary>One load at a time: a second request while one runs would replace the new scene again.</summary>
    private void Cargar(int sceneIndex)
    {
        if (carga.IsRunning)
        {
            return;
        }
        carga = StartRoutine(loadAsynchronously(sceneIndex));
    }

    private IEnumerator loadAsynchronously(int sceneIndex)
    {
        World.SceneManager.Prepare(sceneIndex);
        yield return Wait.Seconds(1f);
        SceneLoadOperation? operation = World.SceneManager.LoadSceneAsync(sceneIndex);
        while (operation is { IsDone: false, Error: null })
        {
            float progress = Math.Clamp(operation.Progress / BuiltProgress, 0f, 1f);
            if (Cargando_Slider != null)
            {
                Cargando_Slider.value = progress;
            }
            yield return null;
        }
        if (operation is not { IsDone: true })
        {
            Fallo(sceneIndex);
        }
    }

    /// <summary>The scene is not in the build list or could not be built: the game manager takes the player out of the loading screen.</summary>
    private void Fallo(int sceneIndex)
    {
        if (Cargando_Slider != null)
        {
            Cargando_Slider.value = 0f;
        }
        carga = default;
        if (GM.gm != null)
        {
            GM.gm.CargaFallida(sceneIndex);
        }
    }
}
