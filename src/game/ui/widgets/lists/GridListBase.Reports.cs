// Telling cells, accessories and listeners that the content has moved.
public abstract partial class GridListBase
{
    private float draglastStartPos;

    /// <summary>The content moved to a local position.</summary>
    public event Action<Vector3>? OnDragGrid;

    /// <summary>The content moved: its place in lines, the nearest line, and false if <see cref="DragToPercent"/> did it.</summary>
    public event Action<float, int, bool>? OnPosChangePercent;

    public event Action? OnTweenEndCall;

    /// <summary>The content came to rest.</summary>
    public event Action? OnPosChangeEndCall;

    public void OnTweenEnd()
    {
        isTweening = false;

        // In a long list, the tween's last step alone can pass many lines.
        UpdateCellInView(isForce: false);
        onPosChange(isselfchange: true, istweenend: true);
        OnTweenEndCall?.Invoke();
        if (m_showtag != null)
            m_showtag.setChooseIndex(crtPage - 1);
        OnPosChangeEnd();
    }

    public void OnPosChangeEnd() => OnPosChangeEndCall?.Invoke();

    public void onPosChange(bool isselfchange, bool istweenend)
    {
        reinitcurrentpage();
        if (GetOffsetPos != null)
            Node.LocalPosition = OnAxis(Offset) + AcrossAxis(GetOffsetPos(Offset));
        if (IsCellSelfChangePos)
        {
            foreach (var cell in GetAllCells())
                cell.OnCellPosNeedSelfChange(Offset);
        }

        if (m_slider != null)
            m_slider.ResetPos(Offset);
        if (m_gridrow != null)
            m_gridrow.SetPosChange();
        OnDragGrid?.Invoke(Node.LocalPosition);

        var lines = Offset / Pitch;
        var nearest = data == null ? 0 : Math.Min(Math.Max(0, (int)MathF.Round(Forward * lines)), ItemCount - 1);
        OnPosChangePercent?.Invoke(istweenend ? nearest : lines, nearest, isselfchange);
        TickWhenLinePassed();
    }

    private void MoveTo(float offset, bool isselfchange)
    {
        Offset = offset;
        UpdateCellInView(isForce: false);
        onPosChange(isselfchange, istweenend: false);
    }

    private void TickWhenLinePassed()
    {
        var ticks = IsPlaySound && !irregularity && (colNum == 1 || rowNum == 1) && cellW != 1;
        if (!ticks || MathF.Abs(Offset - draglastStartPos) <= Pitch)
            return;

        draglastStartPos = Offset;
        PlayUISound(SoundDefine.SCROLL_CELL_SOUND);
    }
}
