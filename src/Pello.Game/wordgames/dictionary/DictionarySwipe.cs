using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A sideways swipe over the dictionary's panel turns the word list's page: left for next, right for previous.</summary>
/// <remarks>Main thread.</remarks>
public sealed class DictionarySwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 start;

    public void OnBeginDrag(PointerEventData eventData) => start = eventData.PressPosition;

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => GetComponentInParent<Dictionary>()?.Swipe(eventData.Position - start);
}
