/*
 * Reads the attributes of each type in this test assembly and checks that the window collection
 * and the window trait come together. The collection decides when a test runs and the trait
 * whether a filter picks it, so one without the other would go wrong unnoticed.
 */
using System.Reflection;

namespace Hauler.Tests.Desktop;

/// <summary>How a test class says it opens a window, which decides where and when it runs.</summary>
public class WindowCollectionTests
{
    [Fact]
    public void EveryTestClass_InTheWindowCollection_CarriesTheWindowTrait_AndNoneNamesTheOldSharedCollection()
    {
        var wrong = new List<string>();
        foreach (var type in typeof(WindowCollectionTests).Assembly.GetTypes())
        {
            var marks = type.GetCustomAttributesData();
            string? collection = null;
            bool trait = false;
            // Only marks on the type itself are read, not inherited ones. A type may carry several
            // traits; one match is enough.
            foreach (var mark in marks)
            {
                if (mark.AttributeType == typeof(CollectionAttribute))
                    collection = (string?)mark.ConstructorArguments[0].Value;
                else if (mark.AttributeType == typeof(TraitAttribute))
                    trait |= Equals(mark.ConstructorArguments[0].Value, WindowCollection.Trait) && Equals(mark.ConstructorArguments[1].Value, WindowCollection.Name);
            }
            // Both or neither passes; exactly one is reported.
            if ((collection == WindowCollection.Name) != trait)
                wrong.Add($"{type.Name}: a window test needs both [Collection(WindowCollection.Name)] and [Trait(WindowCollection.Trait, WindowCollection.Name)]");
            else if (collection == "Engine")
                wrong.Add($"{type.Name}: tests no longer share one collection; a headless test needs none, a window test the window collection and trait");
        }
        Assert.Empty(wrong);
    }
}
