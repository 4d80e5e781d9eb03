/*
 * Turns orders into changes of state through handlers looked up by state number. After registProc
 * and initStatu, proc(order) pushes its order and, unless a run is under way, pops until the stack
 * is empty. The current state's handler names the next state, whose turn handler then runs.
 */
namespace World;

/// <summary>A state machine that scripts fill with handlers. Orders given during a change follow it, newest first.</summary>
public class BaseStatuMachine
{
    public const int STATU_NULL = -1;

    private readonly Dictionary<int, Func<BaseFsmOrder, int>?> m_procDict = [];
    private readonly Dictionary<int, Action<BaseFsmOrder, int>> m_onTrunDict = [];
    private readonly Dictionary<int, Action<BaseFsmOrder>> m_onInitDict = [];
    private readonly Stack<BaseFsmOrder> m_orderList = [];
    private bool m_isStatuChanging;
    private int m_statu = STATU_NULL;

    public int getStatu() => m_statu;

    /// <summary>The first handler answers an order with the next state, or <see cref="STATU_NULL"/> to stay.</summary>
    public void registProc(
        int statu,
        Func<BaseFsmOrder, int>? actionProc,
        Action<BaseFsmOrder, int>? actionTurn = null,
        Action<BaseFsmOrder>? actionInit = null)
    {
        // A null handler is stored too, and orders popped in that state are dropped without
        // effect.
        m_procDict[statu] = actionProc;
        if (actionTurn != null)
            m_onTrunDict[statu] = actionTurn;
        if (actionInit != null)
            m_onInitDict[statu] = actionInit;
    }

    public void initStatu(int Statu, BaseFsmOrder? order = null)
    {
        m_statu = Statu;
        if (order != null)
            m_onInitDict.GetValueOrDefault(Statu)?.Invoke(order);
    }

    public void proc(BaseFsmOrder order)
    {
        m_orderList.Push(order);
        if (!m_isStatuChanging)
            proc();
    }

    public void proc()
    {
        m_isStatuChanging = true;
        try
        {
            while (m_orderList.TryPop(out var order))
            {
                // Read afresh for each order: once state 1 has answered 2, an order given by 2's
                // turn handler goes to 2's own handler.
                var last = m_statu;
                if (m_procDict.GetValueOrDefault(last)?.Invoke(order) is { } next and not STATU_NULL)
                {
                    m_statu = next;
                    m_onTrunDict.GetValueOrDefault(next)?.Invoke(order, last);
                }
            }
        }
        finally
        {
            // Cleared even when a handler throws, or later orders would only pile up unprocessed.
            m_isStatuChanging = false;
        }
    }
}
