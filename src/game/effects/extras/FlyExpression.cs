/*
 * Queues requests until the cell template has loaded, then spawns one cell for each and drops it
 * when its time is up. DoFlyExpression and the load callback both drain the queue through
 * doFlyObjects. When update finds no cells left it releases the template, so a later request loads
 * it again.
 */
namespace Module;

/// <summary>Shows expression cells for a set time. A script creates it and ticks it.</summary>
public class FlyExpression : Flyer
{
    private readonly List<FlyExpressionCell> m_expressioncells = [];
    private readonly Queue<ExpressionFlyVo> m_expressiondataList = [];
    private SceneObject? m_expressTemplate;
    private bool m_isloadingexpressTemplate;

    public bool getIsResReady() => m_expressTemplate != null;

    public void DoFlyExpression(ExpressionFlyVo flyvo)
    {
        m_expressiondataList.Enqueue(flyvo);
        doFlyObjects();
        loadExpressTemplate();
    }

    public void loadExpressTemplate()
    {
        if (getIsResReady() || m_isloadingexpressTemplate)
            return;

        m_isloadingexpressTemplate = true;
        LoadTemplate("FlyExpression", template =>
        {
            // Has to come before the assignment, or it would release the template that has just
            // arrived. It also clears the loading flag.
            removeResTemplate();
            m_expressTemplate = template;
            doFlyObjects();
        });
    }

    public void doFlyObjects()
    {
        // Readiness is tested first, so that no request is taken from the queue while there is no
        // template to show it with.
        while (getIsResReady() && m_expressiondataList.TryDequeue(out var data))
            doFlyOneObject(data);
    }

    public void doFlyOneObject(ExpressionFlyVo flydata)
    {
        var cell = Spawn(m_expressTemplate!).Add<FlyExpressionCell>();
        cell.setExpressionData(flydata);
        m_expressioncells.Add(cell);
    }

    public override void update(int time, int interval)
    {
        if (m_expressioncells.Count == 0)
        {
            if (getIsResReady())
                removeResTemplate();
            return;
        }

        m_expressioncells.ForEach(cell => cell.updateCell());
        RemoveCells(cell => cell.getIsFinish());
    }

    public void removeResTemplate()
    {
        ReleaseTemplate(ref m_expressTemplate);
        m_isloadingexpressTemplate = false;
    }

    public override void destoryAll()
    {
        RemoveCells(_ => true);
        m_expressiondataList.Clear();
        removeResTemplate();
    }

    private void RemoveCells(Predicate<FlyExpressionCell> which)
    {
        // The nodes are collected before the cells leave the list. The test runs twice on each
        // cell and must give the same answer both times.
        DiscardAll(m_expressioncells.FindAll(which).ConvertAll(cell => cell.Node));
        m_expressioncells.RemoveAll(which);
    }
}
