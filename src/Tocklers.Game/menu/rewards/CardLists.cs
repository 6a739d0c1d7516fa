namespace Tocklers.Game.Menu;

/// <summary>Looks after lists of cards that are copies of a hidden template beside them.</summary>
public static class CardLists
{
    public static T AddCopyOf<T>(this List<T> cards, T template) where T : Component
    {
        T card = template.Instantiate(template.Transform.Parent);
        card.SceneObject.SetActive(true);
        cards.Add(card);
        return card;
    }

    public static void Resize<T>(this List<T> cards, int count, T template) where T : Component
    {
        cards.DestroyFrom(count);
        while (cards.Count < count)
        {
            cards.AddCopyOf(template);
        }
    }

    public static void DestroyAll<T>(this List<T> cards) where T : Component => cards.DestroyFrom(0);

    private static void DestroyFrom<T>(this List<T> cards, int first) where T : Component
    {
        for (int i = cards.Count - 1; i >= first; i--)
        {
            // Until the frame ends, a destroyed card would keep its place in the layout and take clicks.
            cards[i].SceneObject.SetActive(false);
            cards[i].SceneObject.Destroy();
            cards.RemoveAt(i);
        }
    }
}
