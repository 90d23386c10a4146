namespace Quintar.Engine.UI;

// An event goes to the nearest object, from the graphic under the pointer upward, that has an enabled listener for it.

public interface IPointerDownListener
{
    void OnPointerDown(PointerData eventData);
}

/// <summary>Heard by the object that was pressed, wherever the finger lifts, or when something else takes the press for a drag.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerData eventData);
}

/// <summary>A press and a release on the same object.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerData eventData);
}

/// <summary>Heard by the object that the pointer comes over, and by each of its ancestors that it was not over yet.</summary>
public interface IPointerEnterListener
{
    void OnPointerEnter(PointerData eventData);
}

public interface IPointerExitListener
{
    void OnPointerExit(PointerData eventData);
}

/// <summary>At most once a frame, and only on movement. The three listeners below are heard on the object that has this one.</summary>
public interface IDragListener
{
    void OnDrag(PointerData eventData);
}

/// <summary>A press has landed that may become a drag.</summary>
public interface IDragPrepareListener
{
    void OnPrepareDrag(PointerData eventData);
}

public interface IDragBeginListener
{
    void OnBeginDrag(PointerData eventData);
}

public interface IDragEndListener
{
    void OnEndDrag(PointerData eventData);
}

public interface IScrollListener
{
    void OnScroll(PointerData eventData);
}
