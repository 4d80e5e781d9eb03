namespace Purrlieu.Sandbox;

/// <summary>The residents' names and looks. They follow from a resident's number, so every sandbox has the same ones.</summary>
public static class ResidentDesigns
{
    private const int Hat = 1, Coat = 2, Pants = 3, Shoes = 4;
    private const double SuitShare = 0.2, HatShare = 0.4;

    private static readonly string[] Names =
    [
        "Otto", "Hazel", "Finn", "Clover", "Jasper", "Mabel", "Wren", "Theo", "Juniper", "Arlo", "Pippa", "Rowan",
        "Felix", "Olive", "Basil", "Maisie", "Hugo", "Tilly", "Fern", "Ziggy", "Nell", "Percy", "Dot", "Alfie",
    ];

    /// <summary>
    /// A resident's first cat: of a breed and with a build that follow from the resident's number, so that the residents' cats
    /// in town are told apart by their coats and shapes as well as by their names.
    /// </summary>
    public static (int Kind, string Name, long Bone) CatOf(int number, IReadOnlyList<string> names)
    {
        var random = new Random(number);
        var kinds = pet_proto.Instance._table.Select(row => int.Parse(row.id)).ToList();

        // Only every other resident takes its cat along, so the breeds go round by those that do.
        var kind = kinds[number / 2 % kinds.Count];
        var (body, head, tail) = (random.Next(35, 66), random.Next(40, 61), random.Next(30, 71));
        // The first name is a newcomer's cat's.
        return (kind, names[1 + number / 2 % (names.Count - 1)], body | head << 8 | tail << 16);
    }

    public static create_role_request_c2s Of(int number)
    {
        var random = new Random(number);
        var bodies = role_proto.Instance._table.Where(row => row.isopen == 1).Select(row => int.Parse(row.id)).ToList();

        // Every sixth changes the order, or those who share a route would all be boys or all girls.
        var body = bodies[(number + number / 6) % bodies.Count];
        var faces = pinch_face_preset_proto.Instance._table.Where(row => row.own_playerid == body).ToList();
        var name = number < Names.Length ? Names[number] : $"{Names[number % Names.Length]} {number / Names.Length + 1}";
        return Looks.Design(name, faces[number / bodies.Count % faces.Count], Outfit(body, random));
    }

    private static IEnumerable<int> Outfit(int body, Random random)
    {
        List<int[]> slots = random.NextDouble() < SuitShare ? [[Coat, Pants], [Shoes]] : [[Coat], [Pants], [Shoes]];
        if (random.NextDouble() < HatShare)
            slots.Add([Hat]);

        return
            from covered in slots
            let choice = cloth_part_proto.Instance._table
                .Where(row => row.own_playerid == body && row.part_type.SequenceEqual(covered)).ToList()
            where choice.Count > 0
            select int.Parse(choice[random.Next(choice.Count)].id);
    }
}
