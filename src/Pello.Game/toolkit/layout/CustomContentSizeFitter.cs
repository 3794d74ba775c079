using Pello.Platform.UI;

/// <summary>A content size fitter that tells its listeners after each of its two passes.</summary>
public class CustomContentSizeFitter : ContentSizeFitter
{
    public UiEvent onFitComplete = new();

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        InvokeCallback();
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        InvokeCallback();
    }

    public void InvokeCallback() => onFitComplete.Invoke();
}
