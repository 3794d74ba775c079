using Pello.Platform.Core;

/// <summary>Shows one object of a list, drawn at random, at start.</summary>
public class RandomActivator : Component
{
    public List<SceneObject> objects = new();

    protected override void Start() => ActivateRandomObject();

    public void ActivateRandomObject()
    {
        foreach (SceneObject obj in objects) obj.SetActive(false);
        if (objects.Count > 0) objects[GameRandom.Shared.Range(0, objects.Count)].SetActive(true);
    }
}
