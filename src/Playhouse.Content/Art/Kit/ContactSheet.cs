namespace Playhouse.Content.Art;

/// <summary>One page of the art contact sheet: pictures of one category, in catalogue order.</summary>
public sealed record ContactSheetPage(int Index, string Category, IReadOnlyList<string> Names);

/// <summary>Splits the catalogue into contact-sheet pages, category by category, at most N pictures a page.</summary>
public static class ContactSheet
{
    public const int DefaultPerPage = 24;

    public static IReadOnlyList<ContactSheetPage> Pages(int perPage = DefaultPerPage)
    {
        if (perPage < 1) perPage = 1;
        var pages = new List<ContactSheetPage>();
        foreach (string category in ArtCatalog.Categories)
        {
            var names = ArtCatalog.InCategory(category).Select(p => p.Name).ToArray();
            for (int i = 0; i < names.Length; i += perPage)
                pages.Add(new ContactSheetPage(pages.Count, category, names.Skip(i).Take(perPage).ToArray()));
        }
        return pages;
    }
}
