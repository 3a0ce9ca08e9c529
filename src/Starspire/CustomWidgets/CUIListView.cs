namespace Starspire;

/// <summary>One recycled cell of a list, and the data index that it shows.</summary>
public sealed class CListViewItem(SceneObject item)
{
    public int m_Index;

    public SceneObject Item => item;
}

/// <summary>A scrolling grid over any number of items that keeps only the cells in view, and a few spare, alive.</summary>
public sealed class CUIListView
{
    const float SpringStrength = 8;

    public SceneObject? m_scItemList;
    public Template? m_pfItem;

    /// <summary>Cells placed by the layout, used before any is made from the template.</summary>
    public SceneObject[] m_goCreatedItem = [];

    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;
    public ScrollBar? m_Scrollbar;
    public Action<int, SceneObject>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    readonly LinkedList<CListViewItem> m_listItem = [];
    ClipPanel? m_Panel;
    ScrollView? m_ScrollView;
    Vector2 m_ItemSize;
    Vector2 m_TotalItemSize;
    Vector2 m_InitPosition;
    int m_rowCount;
    int m_columnCount;
    int m_MaxItemCount;
    // Half the grid of cells across and along: a cell further than that from the view's centre has left it.
    float m_ExtentX, m_ExtentY;
    bool m_bHorizontal;

    /// <summary>The size of an item; when zero, that of the template's hit area.</summary>
    public Vector3 box_size { get; set; }

    public ScrollView? View => m_ScrollView ?? m_scItemList?.Get<ScrollView>();

    int Count => OnGetItemCount?.Invoke() ?? 0;

    // A line is a row of a vertical list or a column of a horizontal one; distances run from the list's start to its end.
    Vector2 Forward => m_bHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    int PerLine => Math.Max(1, m_bHorizontal ? m_rowCount : m_columnCount);

    float Pitch => Math.Abs(Along(m_TotalItemSize));

    float ViewLength => Math.Abs(Along(m_Panel!.Size));

    float m_InitBound => -(ViewLength + (m_bHorizontal ? m_ItemPadding.X : -m_ItemPadding.Y)) / 2;

    public void Init()
    {
        Clear();
        if (m_pfItem == null || m_scItemList?.Get<ScrollView>() is not { } view)
            return;
        m_Panel = m_ScrollView = view;
        view.Moved = OnMove;
        view.Bar = m_Scrollbar;
        m_Scrollbar?.Changed = OnScrollBar;
        MeasureGrid(view, box_size.AsVector2() != Vector2.Zero ? box_size.AsVector2() : m_pfItem.Copy().GetOrAttach<HitArea>().Size);
        for (var i = 0; i < m_MaxItemCount; i++)
        {
            var item = i < m_goCreatedItem.Length ? m_goCreatedItem[i] : m_pfItem.Copy();
            item.SetParent(view);
            m_listItem.AddLast(new CListViewItem(item));
        }
        Reset();
    }

    /// <summary>
    /// Shows the owner's items: from the start when <paramref name="anew"/>, or when no more than
    /// <paramref name="resetUpTo"/> are left; else anew where the list stands.
    /// </summary>
    public void Show(Action<int, SceneObject> update, Func<int> count, bool anew, int resetUpTo)
    {
        (OnUpdateItem, OnGetItemCount) = (update, count);
        if (anew)
        {
            Init();
            View?.ResetPosition();
        }
        else if (Count <= resetUpTo)
        {
            Reset();
        }
        else
        {
            Refresh();
        }
    }

    public void Clear()
    {
        foreach (var slot in m_listItem.Where(slot => !m_goCreatedItem.Contains(slot.Item)))
            slot.Item.Destroy();
        m_listItem.Clear();
    }

    /// <summary>Shows the items from the first, scrolled back to the start.</summary>
    public void Reset()
    {
        var index = 0;
        foreach (var slot in m_listItem)
            Bind(slot, index++);
        MeasureContent();
        m_ScrollView?.ResetPosition();
    }

    /// <summary>Shows the items anew and stays where it is, as far as they still reach.</summary>
    public void Refresh()
    {
        foreach (var slot in m_listItem)
            Bind(slot, slot.m_Index);
        MeasureContent();
        m_ScrollView?.SpringTo(m_ScrollView.Centre, SpringStrength);
    }

    /// <summary>Moves the lines of cells that have left the view round to the other end.</summary>
    public void OnMove(ClipPanel panel)
    {
        var slots = m_listItem.Count;
        if (slots == 0)
            return;
        var extent = m_bHorizontal ? m_ExtentX : m_ExtentY;
        var centre = Along(panel.Centre);
        while (DistanceOf(m_listItem.First!) - centre < -extent && m_listItem.First!.Value.m_Index + slots < Count)
            WrapLine(forward: true);
        while (DistanceOf(m_listItem.Last!) - centre > extent && m_listItem.First!.Value.m_Index > 0)
            WrapLine(forward: false);
    }

    public void OnScrollBar() { }

    public void SetFocus(int index)
    {
        if (m_ScrollView != null && index < Count)
            SpringTo(m_InitBound + DistanceInView(index));
    }

    public void SetFocusOnCenter(int index)
    {
        if (m_ScrollView != null && index < Count)
            SpringTo(DistanceInView(index) - ViewLength / 2 - Pitch / 2);
    }

    public SceneObject? GetItem(int index) => m_listItem.FirstOrDefault(slot => slot.m_Index == index)?.Item;

    public LinkedList<CListViewItem> GetList() => m_listItem;

    public float GetContentsSize() => ContentsSize(Count);

    public float GetContentsSizeMinusOne() => ContentsSize(Count - 1);

    float ContentsSize(int count) => MathF.Ceiling((float)count / PerLine) * Pitch - (m_bHorizontal ? 0 : m_ItemPadding.Y);

    float Along(Vector2 vector) => Vector2.Dot(vector, Forward);

    float DistanceOf(LinkedListNode<CListViewItem> slot) => Along(slot.Value.Item.Position.AsVector2());

    float DistanceInView(int index) => Math.Min(Math.Max(Pitch * (index / PerLine), ViewLength / 2), GetContentsSize() - ViewLength / 2);

    void SpringTo(float distance) => m_ScrollView!.SpringTo(Forward * distance, SpringStrength);

    void MeasureGrid(ScrollView view, Vector2 itemSize)
    {
        m_ItemSize = itemSize;
        var pitch = m_TotalItemSize = m_ItemSize + m_ItemPadding;
        m_bHorizontal = view.Axis == Axis.Horizontal;
        m_columnCount = (int)MathF.Round(view.Size.X / pitch.X) + (m_bHorizontal ? m_AddRowORColumn : 0);
        m_rowCount = (int)MathF.Round(view.Size.Y / pitch.Y) + (m_bHorizontal ? 0 : m_AddRowORColumn);
        m_MaxItemCount = m_rowCount * m_columnCount;
        (m_ExtentX, m_ExtentY) = (pitch.X * m_columnCount / 2, pitch.Y * m_rowCount / 2);
        m_InitPosition = m_bHorizontal
            ? new((pitch.X - view.Size.X) / 2, pitch.Y * (m_rowCount - 1) / 2)
            : new(-pitch.X * (m_columnCount - 1) / 2, (view.Size.Y - pitch.Y) / 2);
    }

    void MeasureContent()
    {
        if (m_ScrollView == null)
            return;
        var size = GetContentsSize();
        var length = Math.Max(0, size - (m_bHorizontal ? m_ItemPadding.X : 0));
        var start = Along(m_InitPosition) - (Pitch - Math.Abs(Along(m_ItemPadding))) / 2;
        m_ScrollView.ContentBounds = Box.Around(Forward * (start + length / 2), new Vector2(length));
        m_ScrollView.CanScroll = m_ScrollView.CentresOnChild || size + 2 * m_ScrollView.Padding >= ViewLength;
    }

    void WrapLine(bool forward)
    {
        for (var i = 0; i < PerLine; i++)
        {
            var node = forward ? m_listItem.First! : m_listItem.Last!;
            Bind(node.Value, node.Value.m_Index + (forward ? m_listItem.Count : -m_listItem.Count));
            m_listItem.Remove(node);
            if (forward)
                m_listItem.AddLast(node);
            else
                m_listItem.AddFirst(node);
        }
    }

    void Bind(CListViewItem slot, int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        var cell = m_bHorizontal ? new Vector2(line, -place) : new Vector2(place, -line);
        slot.m_Index = index;
        slot.Item.Name = index.ToString();
        slot.Item.Position = new(m_InitPosition + cell * m_TotalItemSize, 0);
        // Shown first, so that the cell's own creation can't undo what its owner sets.
        slot.Item.SetActive(index < Count);
        if (index < Count)
            OnUpdateItem?.Invoke(index, slot.Item);
    }
}
