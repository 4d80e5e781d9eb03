// The scroll axis and its two ends.
public abstract partial class GridListBase
{
    private Vector2 tweenTargetPos;

    public bool GetIsMoveToBegin => Forward * Offset <= 0;

    public bool GetIsMoveToEnd => Forward * Offset >= Travel;

    /// <summary>The content's length with its corrections, by which the far end is set.</summary>
    protected abstract int Extent { get; }

    /// <summary>How far the content follows a finger before it resists; negative when it fits the view.</summary>
    protected virtual float FreeTravel => Travel;

    /// <summary>How far the content can scroll; negative when it is shorter than the view.</summary>
    protected float Travel => Extent - ViewLength;

    /// <summary>The sign of a move towards later items: the content goes up, or to the left.</summary>
    protected int Forward => IsVertical ? 1 : -1;

    /// <summary>The content's coordinate on the axis.</summary>
    protected float Offset
    {
        get => Along(Node.LocalPosition);
        private set => Node.LocalPosition = IsVertical ? Node.LocalPosition with { Y = value } : Node.LocalPosition with { X = value };
    }

    private float Target
    {
        get => IsVertical ? tweenTargetPos.Y : tweenTargetPos.X;
        set => tweenTargetPos = IsVertical ? tweenTargetPos with { Y = value } : tweenTargetPos with { X = value };
    }

    private float EndOffset => Forward * MathF.Max(0, Travel);

    /// <summary>Whether a place lies beyond an end, which then becomes the target of the next move.</summary>
    public bool checkanddobeyondborderX(float nowx, bool iswithchangedis)
    {
        var allowance = iswithchangedis ? changePageDis : 0;
        if (nowx > allowance || (nowx < 0 && Travel < allowance))
            tweenTargetPos.X = 0;
        else if (nowx < 0 && -nowx > Travel + allowance)
            tweenTargetPos.X = -Travel;
        else
            return false;
        return true;
    }

    /// <inheritdoc cref="checkanddobeyondborderX"/>
    public bool checkanddobeyondborderY(float nowy, bool iswithchangedis)
    {
        var allowance = iswithchangedis ? changePageDis : 0;
        if (nowy < -allowance || (nowy >= 0 && Travel < -allowance))
            tweenTargetPos.Y = 0;
        else if (nowy >= 0 && nowy > Travel + allowance)
            tweenTargetPos.Y = Travel;
        else
            return false;
        return true;
    }

    public bool checkanddobound() => IsBeyondBorder(Offset);

    /// <summary>Puts content that lies beyond an end back at once.</summary>
    public void Docheckanddobound()
    {
        if (!checkanddobound())
            return;

        Offset = Target;
        UpdateCellInView(isForce: false);
    }

    public void Dogoback() => DragEndTween(SettleSeconds);

    public bool getIsLess() => ViewLength > (long)PageLength * ItemCount;

    public void _UpDataOverCanDrag()
    {
        if (canDrag && !IsUnOverCanDrag && touchcontainer != null)
            touchcontainer.Node.Active = FreeTravel >= 0;
    }

    protected Vector3 OnAxis(float value) => IsVertical ? new Vector3(0, value, 0) : new Vector3(value, 0, 0);

    private Vector3 AcrossAxis(float value) => IsVertical ? new Vector3(value, 0, 0) : new Vector3(0, value, 0);

    private float Along(Vector3 point) => IsVertical ? point.Y : point.X;

    private bool IsBeyondBorder(float offset, bool withAllowance = false) =>
        IsVertical ? checkanddobeyondborderY(offset, withAllowance) : checkanddobeyondborderX(offset, withAllowance);

    private void AimWithinBorders(float offset)
    {
        if (!IsBeyondBorder(offset))
            Target = offset;
    }
}
