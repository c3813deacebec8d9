/*
 * Bake refreshes the jobs in parallel. For each one, Refresh compares the fingerprint of the
 * inputs with the stamp from the last finished run, and either reuses the assets listed there or
 * runs the job and writes them anew. Once every job has succeeded, files under Assets that no job
 * claims are deleted.
 */
using System.Security.Cryptography;
using System.Text;

namespace Carrom.Content.Baking;

/// <summary>Runs the jobs that are out of date and removes the assets that no job makes any more.</summary>
public sealed class Oven(string outputFolder)
{
    private readonly string _stampFolder = Path.Combine(outputFolder, "stamps");

    /// <summary>Brings the output folder up to date.</summary>
    /// <returns>A line for each job that failed on faulty content.</returns>
    public IReadOnlyList<string> Bake(IReadOnlyList<BakeJob> jobs)
    {
        Directory.CreateDirectory(_stampFolder);
        var assets = new string[jobs.Count][];
        var faults = new string?[jobs.Count];
        // Each job writes only to its own index of the two arrays, so they need no lock, and the
        // faults come out in job order.
        Parallel.For(0, jobs.Count, i =>
        {
            try
            {
                assets[i] = Refresh(jobs[i]);
            }
            catch (ContentException fault)
            {
                faults[i] = fault.Message;
            }
        });

        string[] found = [.. faults.OfType<string>()];
        // A failed job leaves its entry in assets null and cannot say which files it owns, so
        // nothing is removed until a bake without faults.
        if (found.Length == 0)
        {
            RemoveAllBut(assets.SelectMany(paths => paths));
        }

        return found;
    }

    /// <summary>A stamp holds the fingerprint of a job's inputs, then the assets it made from them.</summary>
    private string[] Refresh(BakeJob job)
    {
        var stampFile = Path.Combine(_stampFolder, job.Name);
        var fingerprint = Fingerprint(job.Inputs);
        if (File.Exists(stampFile)
            && File.ReadAllLines(stampFile) is [var stamped, .. var made]
            && stamped == fingerprint
            && made.All(path => File.Exists(FileOf(path))))
        {
            return made;
        }

        // The old stamp goes first and the new one comes last, so a run that breaks off halfway
        // leaves no stamp and the job runs again next time.
        File.Delete(stampFile);
        string[] written = [.. job.Run().Select(Write)];
        File.WriteAllLines(stampFile, [fingerprint, .. written]);
        return written;
    }

    private string Write(BakedAsset asset)
    {
        var file = FileOf(asset.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, asset.Bytes);
        return asset.Path;
    }

    private void RemoveAllBut(IEnumerable<string> assets)
    {
        var folder = Directory.CreateDirectory(FileOf("Assets"));
        var present = folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.FullName);
        foreach (var stale in present.Except(assets.Select(FileOf)))
        {
            File.Delete(stale);
        }
    }

    /// <summary>
    /// Full paths give the files found and the files claimed the same form, which Except needs to
    /// match them.
    /// </summary>
    private string FileOf(string assetPath) => Path.GetFullPath(Path.Combine(outputFolder, assetPath));

    private static string Fingerprint(IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Names and contents are hashed in sequence, so listing the same inputs in another order
        // also changes the fingerprint.
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
