/*
 * Covers the small value types and the arithmetic operations: their text forms, the result and
 * sign of each operation, and the order in which the operations are listed.
 */
using System.Numerics;
using OstrumDev.Features;
using OstrumDev.Features.ArithmeticOperation;

namespace Game.Tests.Core.Features;

public sealed class ValueTypesTests
{
    [Fact]
    public void Text_forms_fill_the_placeholders_in_field_order()
    {
        // With two arguments the order is current, then maximum, and the start is 0. With three it
        // is start, maximum, current, so the 3 moves from first to last place.
        Assert.Equal("Start = 0, Max = 7, Current = 3", new ProgressValue<float>(3f, 7f).ToString());
        Assert.Equal("Start = 1, Max = 7, Current = 3", new ProgressValue<float>(1f, 7f, 3f).ToString());
        Assert.Equal("Min = 0.5, Max = 2", new RangeValue<float>(0.5f, 2f).ToString());
        Assert.Equal("Min = <1, 2>, Max = <3, 4>", new RangeValue<Vector2>(new Vector2(1, 2), new Vector2(3, 4)).ToString());
        Assert.Equal("Current = 1, Next = 2", new ValueStep<int>(1, 2).ToString());
    }

    [Theory]
    [InlineData(OperationType.Add, "+", 7f)]
    [InlineData(OperationType.Subtract, "-", 3f)]
    [InlineData(OperationType.Multiply, "x", 10f)]
    [InlineData(OperationType.Divide, "/", 2.5f)]
    public void Operations_map_each_kind_to_its_shared_instance(OperationType type, string sign, float fiveAndTwo)
    {
        var operation = ArithmeticOperations.Operations[type];

        Assert.Equal(sign, operation.OperatorSign);
        // The operands differ so that swapping them shows: 5 - 2 is 3 and 5 / 2 is 2.5.
        Assert.Equal(fiveAndTwo, operation.Execute(5f, 2f));
    }

    /// <summary>
    /// Comparing the whole key sequence also fails when an enum member has no operation.
    /// </summary>
    [Fact]
    public void Operations_are_listed_in_the_enum_order() =>
        Assert.Equal(Enum.GetValues<OperationType>(), ArithmeticOperations.Operations.Keys);
}
