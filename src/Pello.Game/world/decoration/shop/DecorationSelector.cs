using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// An older, simpler option picker: a row of a spot's option pictures. The shop does not use it; a laid-out view may.
/// </summary>
/// <remarks>Main thread.</remarks>
public class DecorationSelector : AnimationParent
{
    /// <summary>Makes one entry: an object with an image and a button.</summary>
    public Func<SceneObject>? _Option;
    public SceneObject? _Container, _Picker;

    public override void Open()
    {
        if (_ObjToDeactivate is { ActiveSelf: false }) base.Open();
    }

    public override void Close()
    {
        base.Close();
        _ObjToDeactivate?.SetActive(false);
    }

    /// <summary>Lists the spot's options by their pictures; the entries' buttons do nothing.</summary>
    public void Setup(Decoration spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        _Container?.DestroyChildren();
        _Picker?.SetActive(true);
        if (_Container is null || _Option is null) return;
        foreach (var option in spot.options)
        {
            SceneObject entry = _Option();
            entry.SetParent(_Container, false);
            entry.SetActive(true);
            if (entry.GetComponent<Image>() is { } image) image.Sprite = option.SceneObject.GetComponent<SpriteRenderer>()?.SpriteKey;
        }
    }

    /// <summary>Hides the picker; without saving, the edited spot shows its remembered option again.</summary>
    public void CloseEdit(bool save)
    {
        _Picker?.SetActive(false);
        if (!save) DecorationController.Instance?._ActiveDecoration?.Reset();
    }

    protected override void OnDisable() => _Picker?.SetActive(false);
}
