/*
 * Serves as the receiving end of pointer tests: its handlers append to public lists that a test
 * reads after stepping frames, and onDown lets a test add its own reaction to a press.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

/// <summary>Records the pointer events it receives, with the pointer's position in its own rectangle.</summary>
public class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> events = new();
    public readonly List<Vector2> localPoints = new();
    public Action<PointerEventData> onDown;

    public void OnPointerDown(PointerEventData e)
    {
        Note("down", e);
        // Runs after the event is noted, so a throwing onDown still leaves its down in the list.
        onDown?.Invoke(e);
    }

    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => events.Add("enter");
    public void OnPointerExit(PointerEventData e) => events.Add("exit");

    /// <summary>
    /// Enter and exit bypass this method, so localPoints can have fewer entries than events and the
    /// two lists do not share indexes.
    /// </summary>
    private void Note(string what, PointerEventData e)
    {
        events.Add(what);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(GetComponent<RectTransform>(), e.position, e.pressEventCamera, out var local);
        localPoints.Add(local);
    }
}
