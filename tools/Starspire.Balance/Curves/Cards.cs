/*
 * Builds the card table grade by grade, from C to S: a curve spreads each grade's floors over its
 * cards, while points, shield and chance are the same within a grade.
 */
namespace Starspire.Balance;

public static class Cards
{
    // A draw can repeat a card, so the weights stay close: the rarest card decides how long the collection takes.
    static readonly (CardTable.GRADE_KIND Grade, int Count, int FirstFloor, int LastFloor, int Point, int Shield, int Chance)[] Grades =
    [
        (CardTable.GRADE_KIND.C, Count: 40, FirstFloor: 500, LastFloor: 500, Point: 10, Shield: 100, Chance: 10),
        (CardTable.GRADE_KIND.B, Count: 30, FirstFloor: 500, LastFloor: 600, Point: 25, Shield: 250, Chance: 9),
        (CardTable.GRADE_KIND.A, Count: 20, FirstFloor: 550, LastFloor: 700, Point: 60, Shield: 600, Chance: 9),
        (CardTable.GRADE_KIND.S, Count: 10, FirstFloor: 650, LastFloor: 800, Point: 150, Shield: 1500, Chance: 8),
    ];

    public static IEnumerable<CardTable> Rows()
    {
        // Runs on across the grades, so the images go from card_001 to card_100 without a repeat.
        var number = 0;
        foreach (var grade in Grades)
        {
            // Card 4 of grade B gets 500 + 100 * 3 / 29 = 510.3, so floor 510; card 2 gets 503,
            // which the cut to tens lowers to 500.
            var floors = new Curve((1, grade.FirstFloor), (grade.Count, grade.LastFloor));
            for (var card = 1; card <= grade.Count; card++)
            {
                yield return new()
                {
                    Image = $"card_{++number:D3}",
                    Grade = $"{grade.Grade}",
                    Floor_Min = floors.Whole(card) / 10 * 10,
                    Point = grade.Point,
                    Chance = grade.Chance,
                    HP = grade.Shield,
                };
            }
        }
    }
}
