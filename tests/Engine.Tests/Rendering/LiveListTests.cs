using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LiveListTests
{
    private sealed class Item(string name) : IRegistered
    {
        public string Name { get; } = name;

        public int RegistryIndex { get; set; } = -1;
    }

    private static string Walk(LiveList<Item> list)
    {
        var names = new List<string>();
        list.BeginWalk();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item)
            {
                names.Add(item.Name);
            }
        }

        list.EndWalk();
        return string.Join(" ", names);
    }

    [Fact]
    public void Removals_inside_and_outside_a_walk_keep_the_order_of_registration()
    {
        var list = new LiveList<Item>();
        var items = new List<Item>();
        for (var i = 0; i < 40; i++)
        {
            items.Add(new Item("i" + i));
            list.Add(items[i]);
        }

        // Outside a walk, and far from the end: the next walk closes the holes.
        list.Remove(items[1]);
        list.Remove(items[30]);
        list.Remove(items[1]);
        Assert.Equal(38, Walk(list).Split(' ').Length);
        Assert.StartsWith("i0 i2 i3", Walk(list));

        // Inside a walk: the removed one is skipped, an added one comes last, and indexes stay true after.
        list.BeginWalk();
        list.Remove(items[2]);
        list.Add(items[1]);
        list.EndWalk();
        var order = Walk(list);
        Assert.StartsWith("i0 i3 i4", order);
        Assert.EndsWith("i29 i31 i32 i33 i34 i35 i36 i37 i38 i39 i1", order);
        for (var i = 0; i < list.Count; i++)
        {
            Assert.Equal(i, list[i]!.RegistryIndex);
        }

        // A full array takes its holes back before it grows.
        var more = new List<Item>();
        for (var i = 0; i < 100; i++)
        {
            var item = new Item("m" + i);
            more.Add(item);
            list.Add(item);
            list.Remove(more[i / 2]);
        }

        Assert.Equal(string.Join(" ", order, string.Join(" ", more.GetRange(50, 50).ConvertAll(m => m.Name))), Walk(list));
    }
}
