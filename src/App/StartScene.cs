using SandSort.Engine;

namespace SandSort.App;

/// <summary>Chooses and loads the first scene from the command line.</summary>
public static class StartScene
{
    public static void Load(AppOptions options)
    {
        SceneManager.Register(0, "Demo", DemoPlaceholder);
        SceneManager.LoadScene(0);
    }

    private static void DemoPlaceholder(Scene scene)
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().orthographicSize = 3f;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var button = GameObject.CreateUi("Button", canvas.transform);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var label = GameObject.CreateUi("Label", button.transform);
        label.AddComponent<Text>().text = "SandSort";
    }
}
