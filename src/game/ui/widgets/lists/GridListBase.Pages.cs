// Counting pages, and going to one.
public abstract partial class GridListBase
{
    private int crtPage, maxPage;

    public event Action? OnPageChangeed;

    /// <summary>Counted from 1.</summary>
    public int CrtPage => crtPage;

    public int MaxPage => maxPage;

    /// <summary>
    /// Pages below 1 are ignored, not clamped; reinitcurrentpage can pass one when the view holds
    /// more pages than there are.
    /// </summary>
    public void SetCrtPage(int page)
    {
        if (page < 1 || page == crtPage)
            return;

        crtPage = page;
        OnPageChangeed?.Invoke();
    }

    public void reinitcurrentpage()
    {
        // Rounding down picks the page that holds the offset: 250 scrolled over pages of 100 is
        // page 3. The second limit is the last page that can stand first in the view: with 5 pages
        // and 2 in view, page 4.
        var page = Math.Max(1, Math.Min(maxPage, (long)MathF.Floor(Forward * Offset / PageLength) + 1));
        var pagesInView = (long)(ViewLength / PageLength);
        SetCrtPage((int)Math.Min(page, maxPage - pagesInView + 1));
    }

    public void DirectSetPage(int page)
    {
        page = Math.Max(1, maxPage > 0 ? Math.Min(page, maxPage) : page);
        if (!onlyGrid)
        {
            AimAtPage(page);
            Node.LocalPosition = OnAxis(Target);
        }

        SetCrtPage(page);
        UpdateCellInView(isForce: false);
        // Ends in OnTweenEnd even when no tween was running, which recounts the page and reports
        // the new position, so the content must already stand there.
        stopTween();
    }

    public void DirectToIndex(int index) => DirectSetPage(index / CellsPerLine);

    /// <summary>With <paramref name="needback"/> it runs <paramref name="backvalue"/> too far first, and returns.</summary>
    public virtual void TweentoPage(
        int page, float durationtime, bool needback = false, float backtiem = BackSeconds, float backvalue = BackDistance,
        Action? callback = null)
    {
        AimAtPage(WithinPages(page));
        DragEndTween(durationtime, callback, needback, backtiem, backvalue);
    }

    /// <summary>Makes a page's start, or the end that it lies beyond, the target of the next move.</summary>
    public int LimitX(int page)
    {
        tweenTargetPos.X = -(float)colNum * (page - 1) * cellW;
        checkanddobeyondborderX(tweenTargetPos.X, iswithchangedis: false);
        return page;
    }

    /// <inheritdoc cref="LimitX"/>
    public int LimitY(int page)
    {
        // An irregular list adds up the heights of the cells before the page; a regular one
        // multiplies, so page 3 with 5 rows of 80 starts at 800.
        tweenTargetPos.Y = irregularity ? HeightOfFirstCells(page - 1) : (float)rowNum * (page - 1) * cellH;
        checkanddobeyondborderY(tweenTargetPos.Y, iswithchangedis: false);
        return page;
    }

    /// <summary>Snaps to the next page in the drag's direction, or back if the drag was too short.</summary>
    public void MoveToAlign()
    {
        if (Offset == dragStartPos)
            return;

        var scrolled = Forward * Offset;
        var page = (int)MathF.Ceiling(MathF.Abs(scrolled) / PageLength) + 1;
        if (IsVertical)
            page = Math.Min(page, maxPage);

        var pageStart = (float)PageLength * (page - 1);
        // The page so far is the one that starts at or after the offset. With pages of 100 and a
        // threshold of 20, going forward from page 2 takes more than 120 to reach page 3, and
        // going back from page 3 takes less than 180 to reach page 2.
        var threshold = changePageDis / 2;
        var wentForward = scrolled > Forward * dragStartPos;
        if (wentForward ? scrolled <= pageStart - PageLength + threshold : scrolled < pageStart - threshold)
            page--;

        // Copied first so that the tween leaves the node's place across the axis alone; only the
        // place along it is then replaced.
        tweenTargetPos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        Target = Forward * (float)PageLength * (page - 1);
        SetCrtPage(page);
        DragEndTween(SettleSeconds);
    }

    protected abstract int HeightOfFirstCells(int count);

    protected int WithinPages(int page) => Math.Max(1, Math.Min(page, maxPage));

    private void AimAtPage(int page) => _ = IsVertical ? LimitY(page) : LimitX(page);
}
